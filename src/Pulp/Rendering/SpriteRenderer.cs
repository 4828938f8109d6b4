using System.Numerics;

namespace Pulp.Rendering;

/// <summary>Draws a sprite as a flat quad in its object's XY plane, tinted by <see cref="Color"/> (alpha included).</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;

    public override bool IsTransparent => true;

    /// <summary>The quad in local units, placed by the sprite's pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            if (Sprite is null) return default;
            var size = Sprite.WorldSize;
            return new Rect(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override void Draw(IRenderBackend backend, Camera camera)
    {
        if (Sprite is null || Color.A <= 0) return;
        var uv = Sprite.UvRect;
        if (FlipX) uv = uv with { X = uv.Max.X, Width = -uv.Width };
        if (FlipY) uv = uv with { Y = uv.Max.Y, Height = -uv.Height };
        backend.DrawQuad(Transform.LocalToWorld, LocalRect, uv, Sprite.Texture, Color);
    }
}
