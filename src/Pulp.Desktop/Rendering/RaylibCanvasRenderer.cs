/*
 * Turns canvas primitives into textured quads and triangles for the immediate batch. Begin resets
 * the matrix and alpha state and sets the GL state for flat drawing; End flushes what is still
 * queued. In between, each primitive is tinted and transformed with the state current at the time
 * of the call, so a push affects only the draws made before its pop. Rectangles, sprites and
 * glyphs all pass through the private Quad method. The text layout cache is handed in from
 * outside, and its owner ends its frames.
 */
using System.Numerics;
using Pulp.Application;
using Pulp.Rendering;
using Raylib_cs;
using PulpFont = Pulp.Rendering.Font;
using RlFont = Raylib_cs.Font;

namespace Pulp.Desktop.Rendering;

/// <summary>
/// Canvas drawing over Raylib's 2D batch. Points are transformed on the CPU by the current matrix (y up) and then
/// flipped into Raylib's y-down window space, so any rotation, scale or mirror works for every primitive.
/// </summary>
internal sealed class RaylibCanvasRenderer(GpuTextureCache textures, FontCache fonts, FrameCache<TextLayout.Key, RlFont, PlacedGlyph[]> placedTexts) : ICanvasRenderer
{
    private const int RoundedSpriteRadius = 64;
    private readonly CanvasState state = new();
    /// <summary>
    /// The sprite is 64 * 2 + 2 = 130 pixels square, so two pixels remain between the corners for
    /// the nine-slice to stretch.
    /// </summary>
    private readonly Sprite roundedRect = TextureFactory.RoundedRect(RoundedSpriteRadius * 2 + 2, RoundedSpriteRadius * 2 + 2, RoundedSpriteRadius);

    public Vector2 ScreenSize => new(AppInfo.ScreenWidth, AppInfo.ScreenHeight);
    public Matrix3x2 Matrix => state.Matrix;
    public float Alpha => state.Alpha;

    public void Begin()
    {
        state.Reset();
        // Queued vertices are drawn with the GL state at flush time, so earlier work must go out
        // before the state changes. Culling is off because the y flip and mirroring matrices
        // change a quad's winding.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    public void End()
    {
        // The flush comes first so that canvas quads are still drawn without culling.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void PushMatrix(Matrix3x2 local) => state.PushMatrix(local);
    public void PopMatrix() => state.PopMatrix();
    public void PushAlpha(float alpha) => state.PushAlpha(alpha);
    public void PopAlpha() => state.PopAlpha();

    public void DrawRect(Rect rect, Color color) => Quad(Rlgl.GetTextureIdDefault(), rect, Rect.Unit, color);

    public void DrawRoundedRect(Rect rect, float cornerRadius, Color color)
    {
        // Limiting the radius to half the shorter side keeps opposite corners from overlapping: a
        // 100 by 20 rectangle asked for radius 15 gets 10, and its corners are then scaled by 10 /
        // 64.
        var radius = MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) / 2);
        if (radius <= 0.5f)
        {
            DrawRect(rect, color);
            return;
        }
        var id = textures.Id(roundedRect.Texture);
        Span<(Rect Destination, Rect Uv)> pieces = stackalloc (Rect, Rect)[NineSlice.MaxPieces];
        // Split returns how many pieces it wrote, and only that part of the stack buffer is read.
        foreach (var (destination, uv) in pieces[..NineSlice.Split(roundedRect, rect, pieces, radius / RoundedSpriteRadius)])
            Quad(id, destination, uv, color);
    }

    public void DrawTexture(Pulp.Rendering.Texture2D texture, Rect rect, Rect uv, Color color) => Quad(textures.Id(texture), rect, uv, color);

    public void DrawSprite(Sprite sprite, Rect rect, Color color)
    {
        var id = textures.Id(sprite.Texture);
        Span<(Rect Destination, Rect Uv)> pieces = stackalloc (Rect, Rect)[NineSlice.MaxPieces];
        foreach (var (destination, uv) in pieces[..NineSlice.Split(sprite, rect, pieces)]) Quad(id, destination, uv, color);
    }

    public void DrawText(string text, TextStyle style, Rect rect)
    {
        if (text.Length == 0) return;
        // Only the rasterised size follows the matrix. Layout still uses style.Size, so text of
        // size 20 under a scale of 2 requests a size 40 font, is placed in canvas units, and is
        // enlarged by ToWindow.
        var font = fonts.Get(style.Font, style.Size * MatrixScale());
        var tint = state.Apply(style.Color);
        float w = font.Texture.Width, h = font.Texture.Height;
        foreach (var glyph in placedTexts.Get(TextLayout.Key.Of(font, text, style, rect), font))
        {
            var s = glyph.Source;
            var d = glyph.Destination;
            // Atlas rectangles count down from the top, as GPU texture coordinates do.
            var uv = new Rect(s.X / w, 1 - (s.Y + s.Height) / h, s.Width / w, s.Height / h);
            // Cached glyphs are laid out in a box at the origin, so the rectangle's corner is
            // added here. The tint was computed once before the loop, and the flag stops
            // state.Apply from running on it twice.
            Quad(font.Texture.Id, new Rect(d.X + rect.X, d.Y + rect.Y, d.Width, d.Height), uv, tint, alreadyTinted: true);
        }
    }

    /// <summary>
    /// Measures at the unscaled size, in canvas units. Empty text has no width but keeps the height
    /// of one line.
    /// </summary>
    public Vector2 MeasureText(string text, TextStyle style) =>
        text.Length == 0 ? new Vector2(0, style.Size * style.LineSpacing) : TextLayout.Measure(fonts.Get(style.Font, style.Size), text, style);

    public void DrawTriangles(ReadOnlySpan<CanvasVertex> vertices, ReadOnlySpan<int> indices, Pulp.Rendering.Texture2D? texture)
    {
        var converted = new BatchVertex[vertices.Length];
        // Order is preserved, so the caller's indices remain valid for the converted array.
        for (var i = 0; i < vertices.Length; i++)
            converted[i] = new BatchVertex(ToWindow(vertices[i].Position), new Vector2(vertices[i].Uv.X, 1 - vertices[i].Uv.Y), state.Apply(vertices[i].Color));
        ImmediateGeometry.Triangles(textures.Id(texture), converted, indices);
    }

    /// <summary>A rectangle in canvas space with a texture region (v up, flipped for the GPU here).</summary>
    private void Quad(uint texture, Rect rect, Rect uv, Color color, bool alreadyTinted = false)
    {
        var tint = alreadyTinted ? color : state.Apply(color);
        if (tint.A <= 0) return;
        // Corners run top-left, bottom-left, bottom-right, top-right as seen in y-up canvas space.
        ImmediateGeometry.Quad(texture,
            new BatchVertex(ToWindow(new Vector2(rect.X, rect.Max.Y)), new Vector2(uv.X, 1 - uv.Max.Y), tint),
            new BatchVertex(ToWindow(rect.Min), new Vector2(uv.X, 1 - uv.Y), tint),
            new BatchVertex(ToWindow(new Vector2(rect.Max.X, rect.Y)), new Vector2(uv.Max.X, 1 - uv.Y), tint),
            new BatchVertex(ToWindow(rect.Max), new Vector2(uv.Max.X, 1 - uv.Max.Y), tint));
    }

    private Vector3 ToWindow(Vector2 canvasPoint)
    {
        var p = state.Transform(canvasPoint);
        // With a screen height of 720, a canvas y of 700 becomes 20 from the top.
        return new Vector3(p.X, AppInfo.ScreenHeight - p.Y, 0);
    }

    /// <summary>How much the current matrix enlarges text, so glyphs are rasterised at the size they appear.</summary>
    private float MatrixScale()
    {
        // The rows are the images of the x and y unit axes, so their lengths are the scale along
        // each. Rotation alone gives 1; scaling by (1, 3) gives 3, the larger one, so glyphs are
        // not stretched up from a smaller raster.
        var m = state.Matrix;
        return MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }
}
