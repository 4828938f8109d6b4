using System.Numerics;

namespace YurnWorks.Utility.Extentions;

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
