using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pulp.Physics;

/// <summary>
/// Two shapes seen overlapping and where their bodies stood then. Until the bodies have moved any point of either
/// shape further than a pair's keep distance, the shapes still lie within it, so the answer stands without a new test.
/// Kept by trigger pairs only and written over in place, so that contact pairs stay small and no step allocates one.
/// </summary>
internal sealed class OverlapWitness
{
    private RigidBodyShape? shapeA;
    private RigidBodyShape? shapeB;
    private JVector positionA, positionB;
    private JQuaternion orientationA, orientationB;
    private float reachA, reachB;

    public void Record(RigidBodyShape a, RigidBodyShape b)
    {
        shapeA = a;
        shapeB = b;
        positionA = a.RigidBody.Position;
        positionB = b.RigidBody.Position;
        orientationA = a.RigidBody.Orientation;
        orientationB = b.RigidBody.Orientation;
        reachA = Reach(a);
        reachB = Reach(b);
    }

    /// <summary>Drops what was seen, so that a reused pair cannot take an earlier contact's answer for its own.</summary>
    public void Forget()
    {
        shapeA = null;
        shapeB = null;
    }

    /// <summary>Whether these shapes, as seen, have since moved no point further than <paramref name="distance"/>.</summary>
    public bool Holds(RigidBodyShape a, RigidBodyShape b, float distance)
    {
        if (!ReferenceEquals(a, shapeA) || !ReferenceEquals(b, shapeB)) return false;
        return Drift(a.RigidBody.Position, a.RigidBody.Orientation, positionA, orientationA, reachA)
            + Drift(b.RigidBody.Position, b.RigidBody.Orientation, positionB, orientationB, reachB) < distance;
    }

    /// <summary>The furthest any point can have moved: the shift of the centre plus a turn of angle t moving a point at r by 2r·sin(t/2).</summary>
    private static float Drift(in JVector position, in JQuaternion orientation, in JVector from, in JQuaternion fromOrientation, float reach)
    {
        var cosHalf = MathF.Min(1f, MathF.Abs(JQuaternion.Dot(orientation, fromOrientation)));
        return (position - from).Length() + 2f * reach * MathF.Sqrt(1f - cosHalf * cosHalf);
    }

    /// <summary>How far the shape reaches from its body's centre, bounded by the corners of its world bounds.</summary>
    private static float Reach(RigidBodyShape shape)
    {
        var bounds = shape.WorldBoundingBox;
        var centre = shape.RigidBody.Position;
        var far = JVector.Max(JVector.Abs(bounds.Min - centre), JVector.Abs(bounds.Max - centre));
        return far.Length();
    }
}
