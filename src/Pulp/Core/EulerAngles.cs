/*
 * Maps degrees to a quaternion as yaw (y), pitch (x) and roll (z) and recovers them by inverse
 * trigonometry, so a round trip may return different numbers for the same rotation.
 */
using System.Numerics;

namespace Pulp;

/// <summary>Conversions between quaternions and degrees applied about z, then x, then y.</summary>
public static class EulerAngles
{
    private const float Rad2Deg = 180f / MathF.PI;
    private const float Deg2Rad = MathF.PI / 180f;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    /// <summary>Each angle in [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        // Close to ±90 degrees of pitch, yaw and roll turn about the same axis, so yaw takes both:
        // (90, 30, 10) comes back as (90, 20, 0). The branch also keeps Asin from an input rounded
        // past 1, which would give NaN.
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(pitch * Rad2Deg), Wrap(yaw * Rad2Deg), Wrap(roll * Rad2Deg));
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f) wrapped += 360f;
        // A tiny negative angle plus 360 can round to 360 itself, outside the range, so values
        // this close become 0.
        return wrapped >= 359.9999f ? 0f : wrapped;
    }
}
