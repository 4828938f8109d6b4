using System.Numerics;

namespace Pulp.Rendering;

/// <summary>A region of a texture, with an optional nine-slice border, in texture pixels.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect? rect = null, Vector4 border = default, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Texture = texture;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; set; } = "Sprite";
    public Texture2D Texture { get; }
    /// <summary>Region in texture pixels, measured from the bottom-left of the texture.</summary>
    public Rect Rect { get; }
    /// <summary>Nine-slice border in pixels: (left, bottom, right, top). Zero means no slicing.</summary>
    public Vector4 Border { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in world units when drawn in the world.</summary>
    public Vector2 WorldSize => Rect.Size / PixelsPerUnit;

    /// <summary>The region as texture coordinates (0..1, v up from the bottom).</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);
}
