/*
 * Supplies the interpolation and loop-offset arithmetic that lets one generic tween handle
 * numbers, vectors, colours and rotations. The Tweens factory methods pass the matching shared
 * instance to each ValueTween they create. The implementations hold no state, so tweens can share
 * them. Rotations compose turns where the other types add a scaled difference.
 */
using System.Numerics;

namespace Pulp.Tweening;

/// <summary>The arithmetic a value tween needs for one value type.</summary>
internal interface IValueMath<T>
{
    /// <summary>Unclamped: overshooting eases pass values of <paramref name="t"/> outside [0, 1].</summary>
    T Interpolate(T from, T to, float t);

    /// <summary>The start moved <paramref name="steps"/> times by the change from start to end.</summary>
    T Offset(T start, T end, int steps);
}

internal static class ValueMath
{
    public static readonly IValueMath<float> OfFloat = new FloatMath();
    public static readonly IValueMath<Vector2> OfVector2 = new Vector2Math();
    public static readonly IValueMath<Vector3> OfVector3 = new Vector3Math();
    public static readonly IValueMath<Color> OfColor = new ColorMath();
    public static readonly IValueMath<Quaternion> OfQuaternion = new QuaternionMath();

    private sealed class FloatMath : IValueMath<float>
    {
        public float Interpolate(float from, float to, float t) => from + (to - from) * t;
        /// <summary>
        /// From 2 to 5 with 3 steps gives 2 + 3 * 3 = 11; 0 steps gives the start.
        /// </summary>
        public float Offset(float start, float end, int steps) => start + (end - start) * steps;
    }

    private sealed class Vector2Math : IValueMath<Vector2>
    {
        public Vector2 Interpolate(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
        public Vector2 Offset(Vector2 start, Vector2 end, int steps) => start + (end - start) * steps;
    }

    private sealed class Vector3Math : IValueMath<Vector3>
    {
        public Vector3 Interpolate(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
        public Vector3 Offset(Vector3 start, Vector3 end, int steps) => start + (end - start) * steps;
    }

    private sealed class ColorMath : IValueMath<Color>
    {
        public Color Interpolate(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);

        public Color Offset(Color start, Color end, int steps) =>
            Color.FromVector4(start.ToVector4() + (end.ToVector4() - start.ToVector4()) * steps);
    }

    /// <summary>Turns the shortest way; an offset repeats the turn from start to end.</summary>
    private sealed class QuaternionMath : IValueMath<Quaternion>
    {
        public Quaternion Interpolate(Quaternion from, Quaternion to, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, t));

        public Quaternion Offset(Quaternion start, Quaternion end, int steps)
        {
            // The turn that takes start to end when applied after start, hence start on the right
            // in the product below.
            var turn = Quaternion.Normalize(end * Quaternion.Inverse(start));
            // Both signs describe the same rotation; W at or above 0 keeps the turn within 180
            // degrees.
            if (turn.W < 0f) turn = -turn;
            // Rounding can push W past 1, where Acos would return NaN.
            var halfAngle = MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
            var sinHalf = MathF.Sin(halfAngle);
            // With almost no turn the axis is undefined and the division would blow up.
            if (sinHalf < 1e-6f) return start;
            var axis = new Vector3(turn.X, turn.Y, turn.Z) / sinHalf;
            // Scales the angle, so a 90 degree turn with 3 steps lands 270 degrees from start.
            return Quaternion.Normalize(
                Quaternion.CreateFromAxisAngle(axis, 2f * halfAngle * steps) * start);
        }
    }
}
