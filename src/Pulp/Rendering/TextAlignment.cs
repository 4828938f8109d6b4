namespace Pulp.Rendering;

/// <summary>Where a text block sits inside its rectangle.</summary>
public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

public static class TextAlignmentExtensions
{
    /// <summary>Horizontal factor: 0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this TextAlignment alignment) => (int)alignment % 3 * 0.5f;

    /// <summary>Vertical factor measured upward: 0 bottom, 0.5 middle, 1 top.</summary>
    public static float Vertical(this TextAlignment alignment) => 1f - (int)alignment / 3 * 0.5f;
}
