using Pulp.Rendering;

namespace Pulp.UI;

/// <summary>A text in a TrueType font laid out inside its rectangle; sizes are in canvas units.</summary>
public sealed class TextLabel : Graphic
{
    [NonSerialized] private readonly TextWrapper wrapper = new();

    public string Text = "";
    /// <summary>None draws with the renderer's default font.</summary>
    public Font? Font;
    public float FontSize = 36f;
    public TextAlignment Alignment = TextAlignment.Center;
    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap = true;
    public float CharacterSpacing;
    public float LineSpacing = 1f;

    public TextStyle Style => new(FontSize, DrawColor, Alignment, CharacterSpacing, LineSpacing, Font);

    /// <summary>The text as drawn into a rectangle of <paramref name="width"/>, line breaks included.</summary>
    public string LaidOut(float width, ICanvasRenderer measure)
    {
        if (!Wrap || Text.Length == 0) return Text;
        return wrapper.Wrap(Text, width, Style with { Color = Color.White }, measure);
    }

    protected internal override void Draw(ICanvasRenderer canvas)
    {
        if (Text.Length == 0) return;
        var rect = RectTransform.Rect;
        canvas.DrawText(LaidOut(rect.Width, canvas), Style, rect);
    }
}
