using Pulp.Rendering;

namespace Pulp.UI;

public enum ImageType
{
    /// <summary>The sprite (or plain colour) stretched over the rectangle.</summary>
    Simple,
    /// <summary>A bordered sprite nine-sliced: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>Only the part of the rectangle given by <see cref="Image.FillAmount"/> is drawn.</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>Fills from the left edge.</summary>
    Horizontal,
    /// <summary>Fills from the bottom edge.</summary>
    Vertical,
}

/// <summary>A sprite, or a plain rectangle of its colour when it has none.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite;
    public ImageType Type;
    public FillMethod FillMethod;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    protected internal override void Draw(ICanvasRenderer canvas)
    {
        var rect = RectTransform.Rect;
        var uv = Sprite?.UvRect ?? Rect.Unit;
        if (Type == ImageType.Filled)
        {
            if (fillAmount <= 0f) return;
            rect = Filled(rect);
            uv = Filled(uv);
        }
        var color = DrawColor;
        if (Sprite is null) canvas.DrawRect(rect, color);
        else if (Type == ImageType.Sliced && Sprite.HasBorder) canvas.DrawSprite(Sprite, rect, color);
        else canvas.DrawTexture(Sprite.Texture, rect, uv, color);
    }

    private Rect Filled(Rect whole) => FillMethod == FillMethod.Horizontal
        ? whole with { Width = whole.Width * fillAmount }
        : whole with { Height = whole.Height * fillAmount };
}
