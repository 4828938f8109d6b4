/*
 * Names locks as single bits that combine with |, and translates them for the physics engine,
 * which takes the opposite: the motions still allowed. The translation starts from full freedom
 * and clears one engine axis per lock, so None yields MotionAxes.All.
 */
using Jitter2.Dynamics;

namespace Pulp.Physics;

/// <summary>World axes along or about which a body may not move.</summary>
[Flags]
public enum AxisLock
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

internal static class AxisLockExtensions
{
    /// <summary>
    /// For example, PositionY | RotationX gives everything except LinearY and AngularX.
    /// </summary>
    public static MotionAxes ToAllowedMotion(this AxisLock locks)
    {
        var allowed = MotionAxes.All;
        if ((locks & AxisLock.PositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((locks & AxisLock.PositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((locks & AxisLock.PositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((locks & AxisLock.RotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((locks & AxisLock.RotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((locks & AxisLock.RotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}
