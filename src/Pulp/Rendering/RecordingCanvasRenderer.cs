/*
 * Records canvas drawing as a list of CanvasDrawCall values. Push and pop calls change a shared
 * CanvasState, and the draw methods go through Record, which stamps each call with the matrix and
 * alpha of that moment. BeginFrame must run before a frame's drawing, or calls and state carry
 * over from the last one.
 */
using System.Numerics;
using Pulp.Application;

namespace Pulp.Rendering;

/// <summary>One call received by a <see cref="RecordingCanvasRenderer"/>, with the matrix and colour (alpha applied) in force.</summary>
public readonly record struct CanvasDrawCall(string Kind, Rect Rect, Color Color, Matrix3x2 Matrix, string? Text = null, Texture2D? Texture = null);

/// <summary>
/// A canvas renderer for headless runs: draws nothing, keeps the calls of the current frame, and measures text with a
/// fixed advance (0.55 × size per character) so layout stays deterministic.
/// </summary>
public sealed class RecordingCanvasRenderer : ICanvasRenderer
{
    private readonly CanvasState state = new();

    public List<CanvasDrawCall> Calls { get; } = [];
    public Vector2 ScreenSize => new(AppInfo.ScreenWidth, AppInfo.ScreenHeight);
    public Matrix3x2 Matrix => state.Matrix;
    public float Alpha => state.Alpha;

    public void BeginFrame()
    {
        Calls.Clear();
        state.Reset();
    }

    public void PushMatrix(Matrix3x2 local) => state.PushMatrix(local);
    public void PopMatrix() => state.PopMatrix();
    public void PushAlpha(float alpha) => state.PushAlpha(alpha);
    public void PopAlpha() => state.PopAlpha();

    public void DrawRect(Rect rect, Color color) => Record("rect", rect, color);
    public void DrawRoundedRect(Rect rect, float cornerRadius, Color color) => Record("roundedRect", rect, color);
    /// <summary>
    /// The texture coordinates are not kept, so calls that differ only in uv record the same.
    /// </summary>
    public void DrawTexture(Texture2D texture, Rect rect, Rect uv, Color color) => Record("texture", rect, color, texture: texture);
    public void DrawSprite(Sprite sprite, Rect rect, Color color) => Record("sprite", rect, color, texture: sprite.Texture);
    public void DrawText(string text, TextStyle style, Rect rect) => Record("text", rect, style.Color, text);

    public Vector2 MeasureText(string text, TextStyle style)
    {
        int lines = 1, longest = 0, current = 0;
        foreach (var character in text)
        {
            if (character != '\n')
            {
                longest = Math.Max(longest, ++current);
                continue;
            }
            lines++;
            current = 0;
        }
        // Spacing falls only between characters, hence longest - 1; the Max keeps empty text from
        // getting a negative width.
        return new Vector2(longest * style.Size * 0.55f + Math.Max(longest - 1, 0) * style.CharacterSpacing,
            lines * style.Size * style.LineSpacing);
    }

    /// <summary>
    /// Reduced to one call: the bounding box of the vertices, with the first vertex's colour
    /// standing for all. The indices are ignored, so a vertex no triangle uses still widens the
    /// box.
    /// </summary>
    public void DrawTriangles(ReadOnlySpan<CanvasVertex> vertices, ReadOnlySpan<int> indices, Texture2D? texture)
    {
        // Without vertices there is no first position to start the box from, so nothing is
        // recorded.
        if (vertices.IsEmpty) return;
        Vector2 min = vertices[0].Position, max = min;
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        Record("triangles", Rect.FromMinMax(min, max), vertices[0].Color, texture: texture);
    }

    /// <summary>
    /// The rectangle stays as passed in, not transformed; combine it with the recorded matrix to
    /// get its final place. Alpha, by contrast, is already applied to the colour.
    /// </summary>
    private void Record(string kind, Rect rect, Color color, string? text = null, Texture2D? texture = null) =>
        Calls.Add(new CanvasDrawCall(kind, rect, state.Apply(color), state.Matrix, text, texture));
}
