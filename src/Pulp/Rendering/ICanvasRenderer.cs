using System.Numerics;

namespace Pulp.Rendering;

/// <summary>
/// Immediate 2D drawing for canvases. Coordinates are screen pixels from the bottom-left, y up, transformed by the
/// current matrix (push = multiply onto the current one). Every colour's alpha is multiplied by the current alpha.
/// Calls draw in order; later calls land on top.
/// </summary>
public interface ICanvasRenderer
{
    /// <summary>Window size in pixels.</summary>
    Vector2 ScreenSize { get; }
    Matrix3x2 Matrix { get; }
    float Alpha { get; }

    /// <summary>Applies <paramref name="local"/> before the current matrix until the matching <see cref="PopMatrix"/>.</summary>
    void PushMatrix(Matrix3x2 local);
    void PopMatrix();
    /// <summary>Multiplies the current alpha by <paramref name="alpha"/> until the matching <see cref="PopAlpha"/>.</summary>
    void PushAlpha(float alpha);
    void PopAlpha();

    void DrawRect(Rect rect, Color color);
    void DrawRoundedRect(Rect rect, float cornerRadius, Color color);
    /// <summary>Draws <paramref name="uv"/> of the texture (0..1, v up) stretched over <paramref name="rect"/>.</summary>
    void DrawTexture(Texture2D texture, Rect rect, Rect uv, Color color);
    /// <summary>Draws the sprite over the rectangle; a sprite with a border is nine-sliced (corners keep their pixel size).</summary>
    void DrawSprite(Sprite sprite, Rect rect, Color color);
    void DrawText(string text, TextStyle style, Rect rect);
    /// <summary>Width and height of the text block in pixels, before the matrix.</summary>
    Vector2 MeasureText(string text, TextStyle style);
    /// <summary>Custom geometry: triangles as index triples into <paramref name="vertices"/>.</summary>
    void DrawTriangles(ReadOnlySpan<CanvasVertex> vertices, ReadOnlySpan<int> indices, Texture2D? texture);
}

/// <summary>How a text is drawn. A null font means <see cref="Font.Default"/>.</summary>
public readonly record struct TextStyle(
    float Size,
    Color Color,
    TextAlignment Alignment = TextAlignment.Center,
    float CharacterSpacing = 0f,
    float LineSpacing = 1f,
    Font? Font = null);
