using System.Numerics;

namespace YurnWorks.Mathematics;

/// <summary>The fruit game's vector rules, in single precision.</summary>
public static class GameVectors
{
    private const float NormalizeEpsilon = 1e-5f;
    private const float EqualityEpsilon = 1e-10f;

    /// <summary>The unit vector along <paramref name="v"/>; a vector of length 1e-5 or less gives zero.</summary>
    public static Vector3 Normalize(Vector3 v)
    {
        var length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }

    public static bool ApproximatelyEqual(Vector3 a, Vector3 b) => (a - b).LengthSquared() < EqualityEpsilon;

    /// <summary>The angle in degrees from <paramref name="from"/> to <paramref name="to"/>, negative when it turns clockwise about <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        var angle = denominator < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * (180f / MathF.PI);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) >= 0f ? angle : -angle;
    }

    /// <summary><paramref name="v"/> shortened to <paramref name="maxLength"/> when it is longer.</summary>
    public static Vector3 ClampLength(Vector3 v, float maxLength) =>
        v.LengthSquared() > maxLength * maxLength ? v * maxLength / v.Length() : v;
}
