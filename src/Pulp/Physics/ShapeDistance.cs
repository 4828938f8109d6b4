using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pulp.Physics;

/// <summary>The gap between two shapes where their bodies stand now.</summary>
internal static class ShapeDistance
{
    /// <returns>False when the shapes overlap; else the gap and the unit direction from <paramref name="a"/> toward <paramref name="b"/>.</returns>
    public static bool Between(RigidBodyShape a, RigidBodyShape b, out JVector normal, out float distance)
    {
        RigidBody bodyA = a.RigidBody, bodyB = b.RigidBody;
        JQuaternion orientationA = bodyA.Orientation, orientationB = bodyB.Orientation;
        JVector positionA = bodyA.Position, positionB = bodyB.Position;
        return NarrowPhase.Distance(in a, in b, in orientationA, in orientationB, in positionA, in positionB, out _, out _, out normal, out distance);
    }
}
