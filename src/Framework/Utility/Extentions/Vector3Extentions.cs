/*
 * Drops or zeroes one axis of a 3D vector and returns the result as a new value.
 */
using System.Numerics;

namespace YurnWorks.Utility.Extentions;

public static class Vector3Extentions
{
    public static Vector2 GetVector2AsXY(this Vector3 vector3) => new(vector3.X, vector3.Y);

    /// <summary>
    /// Z lands in the result's Y: (3, 4, 5) gives (3, 5).
    /// </summary>
    public static Vector2 GetVector2AsXZ(this Vector3 vector3) => new(vector3.X, vector3.Z);

    public static Vector3 ZeroX(this Vector3 vector3) => vector3 with { X = 0f };

    public static Vector3 ZeroY(this Vector3 vector3) => vector3 with { Y = 0f };

    public static Vector3 ZeroZ(this Vector3 vector3) => vector3 with { Z = 0f };
}
