using System.Numerics;
using Pulp;

namespace YurnWorks.Utility.Extentions;

public static class LayerExtensions
{
    /// <summary>Whether bit <paramref name="layer"/> (0 to 31) of the mask is set.</summary>
    public static bool Contains(this int mask, int layer) => (mask | (1 << layer)) == mask;
}

public static class ColorExtentions
{
    /// <summary>The colour with another alpha, not clamped.</summary>
    public static Color SetAlpha(this Color color, float alphaValue) => color with { A = alphaValue };
}

public static class FloatExtentions
{
    /// <summary>The progress is clamped to [0, 1] in single precision; the rest is double precision.</summary>
    public static double Lerp(this float value, double start, double end) => start + (end - start) * Math.Clamp(value, 0f, 1f);
}

public static class StringExtentions
{
    /// <summary>The text after the last '.': a class name without its namespace.</summary>
    public static string GetLastType(this string fullTypeName) => fullTypeName[(fullTypeName.LastIndexOf('.') + 1)..];
}

public static class Vector2Extentions
{
    public static Vector3 GetVector3AsXY(this Vector2 vector2) => new(vector2.X, vector2.Y, 0f);

    public static Vector3 GetVector3AsXZ(this Vector2 vector2) => new(vector2.X, 0f, vector2.Y);

    public static float GetMin(this Vector2 vector2) => vector2.X < vector2.Y ? vector2.X : vector2.Y;

    public static float GetMax(this Vector2 vector2) => vector2.X > vector2.Y ? vector2.X : vector2.Y;

    /// <summary>Both ends included, whichever of x and y is the smaller.</summary>
    public static bool IsInBetween(this Vector2 vector2, float value) => vector2.GetMin() <= value && value <= vector2.GetMax();
}

public static class Vector3Extentions
{
    public static Vector2 GetVector2AsXY(this Vector3 vector3) => new(vector3.X, vector3.Y);

    public static Vector2 GetVector2AsXZ(this Vector3 vector3) => new(vector3.X, vector3.Z);

    public static Vector3 ZeroX(this Vector3 vector3) => vector3 with { X = 0f };

    public static Vector3 ZeroY(this Vector3 vector3) => vector3 with { Y = 0f };

    public static Vector3 ZeroZ(this Vector3 vector3) => vector3 with { Z = 0f };
}

public static class QuaternionExtentions
{
    /// <summary>Limits the turn about each axis to the bounds in degrees; the result has w 1 and is not normalised.</summary>
    public static Quaternion ClampRotation(this Quaternion quaternion, Vector3 boundsMin, Vector3 boundsMax) => new(
        ClampAxis(quaternion.X / quaternion.W, boundsMin.X, boundsMax.X),
        ClampAxis(quaternion.Y / quaternion.W, boundsMin.Y, boundsMax.Y),
        ClampAxis(quaternion.Z / quaternion.W, boundsMin.Z, boundsMax.Z),
        1f);

    private static float ClampAxis(float component, float min, float max)
    {
        var angle = MathF.Atan(component) * 114.59156f;
        if (angle < min) angle = min;
        else if (angle > max) angle = max;
        return MathF.Tan(angle * 0.008726646f);
    }
}
