namespace Pulp.Application;

/// <summary>A rectangle in screen pixels, origin at the bottom-left corner.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Rect AsRect => new(X, Y, Width, Height);
}
