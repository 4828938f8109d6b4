/*
 * Lifts a 2D vector into 3D on a chosen plane, or treats its two components as the ends of a
 * range.
 */
using System.Numerics;

namespace YurnWorks.Utility.Extentions;

public static class Vector2Extentions
{
    public static Vector3 GetVector3AsXY(this Vector2 vector2) => new(vector2.X, vector2.Y, 0f);

    /// <summary>
    /// The second component becomes depth: (3, 5) gives (3, 0, 5).
    /// </summary>
    public static Vector3 GetVector3AsXZ(this Vector2 vector2) => new(vector2.X, 0f, vector2.Y);

    /// <summary>
    /// (5, 2) gives 2.
    /// </summary>
    public static float GetMin(this Vector2 vector2) => vector2.X < vector2.Y ? vector2.X : vector2.Y;

    public static float GetMax(this Vector2 vector2) => vector2.X > vector2.Y ? vector2.X : vector2.Y;

    /// <summary>Both ends included, whichever of x and y is the smaller.</summary>
    public static bool IsInBetween(this Vector2 vector2, float value) => vector2.GetMin() <= value && value <= vector2.GetMax();
}
