using System.Numerics;

namespace SliceAndBlend.Content.Level;

/// <summary>
/// Where things stand in the play plane (z = 0), as the main camera at <see cref="CameraPosition"/> with a 60° view
/// sees it on a tall phone: about 6.5 units across and 11.5 up, centred on the origin.
/// </summary>
public static class PlayField
{
    public static readonly Vector3 CameraPosition = new(0, 0, -10);
    public const float CameraFieldOfView = 60f;

    /// <summary>The field is laid out for a tall phone: a wider window plays in a centred strip of this shape, sky beside it.</summary>
    public const float WidestAspect = 9f / 16f;

    /// <summary>The tallest phones' shape: a narrower window plays in a centred band of it, so the cards keep their margins.</summary>
    public const float NarrowestAspect = 9f / 20f;

    public static readonly Vector3 BladeRest = new(0, 1.4f, 0);
    public static readonly Vector3 Board = new(0, -2.45f, 0);
    public static readonly Vector3 Blender = new(0, -4.3f, 0);

    /// <summary>
    /// The board's count: high above the pile and the fruits' launches, in dark ink on the sky, and a little in front
    /// of the play plane so that nothing flying past covers it.
    /// </summary>
    public static readonly Vector3 CountLabel = new(0, 3.3f, -1f);

    /// <summary>The blade bounces just above the board, so it never reaches the pieces lying there.</summary>
    public const float BottomWallHeight = -2.0f;

    /// <summary>
    /// Launch points at the sides and in the middle, each aiming up and across (angle of its right axis). They sit high
    /// enough above the board that the largest fruit, spinning, clears the board's count trigger, which would crush it.
    /// </summary>
    public static readonly (Vector3 Position, float AngleDegrees)[] ThrowPoints =
    [
        (new Vector3(-2.4f, -0.9f, 0), 72f),
        (new Vector3(2.4f, -0.9f, 0), 108f),
        (new Vector3(0, -0.9f, 0), 90f),
    ];
}
