using System.Numerics;

namespace Pulp;

/// <summary>An axis-aligned rectangle; X,Y is the minimum corner (bottom-left in screen and canvas space).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Unit => new(0, 0, 1, 1);

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>The point at normalised coordinates (0..1 on each axis) inside the rectangle.</summary>
    public Vector2 PointAt(Vector2 normalized) => new(X + Width * normalized.X, Y + Height * normalized.Y);

    /// <summary>The rectangle shrunk by a border given as (left, bottom, right, top).</summary>
    public Rect Inset(Vector4 border) => new(X + border.X, Y + border.Y, Width - border.X - border.Z, Height - border.Y - border.W);
}
