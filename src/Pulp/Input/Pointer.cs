using System.Numerics;

namespace Pulp.Input;

/// <summary>
/// The single touch pointer as of the current frame: updated once at the start of every frame by the
/// <see cref="InputModule"/>. Positions are pixels from the window's bottom-left, y up.
/// </summary>
public static class Pointer
{
    public static Vector2 Position { get; private set; }
    /// <summary>Movement since the previous frame, in pixels.</summary>
    public static Vector2 Delta { get; private set; }
    public static bool IsDown { get; private set; }
    /// <summary>True in the one frame in which the pointer went down.</summary>
    public static bool PressedThisFrame { get; private set; }
    /// <summary>True in the one frame in which the pointer came up.</summary>
    public static bool ReleasedThisFrame { get; private set; }

    internal static void Apply(PointerSample sample, bool first)
    {
        Delta = first ? Vector2.Zero : sample.Position - Position;
        Position = sample.Position;
        PressedThisFrame = sample.IsDown && !IsDown;
        ReleasedThisFrame = !sample.IsDown && IsDown;
        IsDown = sample.IsDown;
    }

    internal static void Reset()
    {
        Position = Delta = Vector2.Zero;
        IsDown = PressedThisFrame = ReleasedThisFrame = false;
    }
}
