using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pulp.Physics;

/// <summary>
/// Finds the contacts the library never makes: every pair with a trigger, and solid pairs in which neither body
/// is dynamic (kinematic against kinematic or static). Each trigger and each collider of a kinematic body asks the
/// broad phase for shapes overlapping its bounds and tests those pairs itself; a pair where neither body moved
/// keeps its last answer.
/// </summary>
internal sealed class OverlapScanner(PhysicsWorld world, ContactTracker contacts)
{
    /// <summary>How far apart a pair that already touches may drift before its contact ends, so that resting contacts do not flicker.</summary>
    private const float KeepDistance = 0.01f;

    private readonly List<IDynamicTreeProxy> candidates = new();

    public void Scan(IReadOnlyList<PhysicsCollider> colliders)
    {
        foreach (var collider in colliders)
        {
            if (collider.Shapes.Count == 0 || !Scans(collider)) continue;
            foreach (var shape in collider.Shapes) ScanShape(collider, shape);
        }
    }

    private static bool Scans(PhysicsCollider collider) => collider.IsTrigger || collider.Body.Motion == BodyMotion.Kinematic;

    private void ScanShape(PhysicsCollider collider, RigidBodyShape shape)
    {
        var step = world.StepIndex;
        candidates.Clear();
        var bounds = shape.WorldBoundingBox;
        var margin = new JVector(KeepDistance);
        var box = new JBoundingBox(bounds.Min - margin, bounds.Max + margin);
        world.Jitter.DynamicTree.Query(candidates, in box);
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape otherShape || ReferenceEquals(otherShape.RigidBody, shape.RigidBody)) continue;
            if (!world.TryGetOwner(otherShape.ShapeId, out var other) || !Handles(collider, other)) continue;
            contacts.TryGet(collider, other, out var pair);
            if (pair?.SeenStep == step) continue;
            var touchedLastStep = pair?.SeenStep == step - 1;
            if (!collider.Body.MovesIn(step) && !other.Body.MovesIn(step))
            {
                if (touchedLastStep) contacts.MarkSeen(pair!);
                continue;
            }
            var alreadyTouching = pair is { Reported: true };
            if (Touch(shape, otherShape, alreadyTouching ? -KeepDistance : 0f, out var point)) contacts.MarkSeen(collider, other, point);
        }
    }

    private bool Handles(PhysicsCollider a, PhysicsCollider b)
    {
        if (!world.Layers.Collides(a.Layer, b.Layer)) return false;
        if (a.IsTrigger || b.IsTrigger) return a.Body.Motion != BodyMotion.Static || b.Body.Motion != BodyMotion.Static;
        return a.Body.Motion != BodyMotion.Dynamic && b.Body.Motion != BodyMotion.Dynamic;
    }

    /// <summary>Whether the shapes overlap by at least <paramref name="minimumDepth"/>; the point's normal pushes <paramref name="a"/> away.</summary>
    private static bool Touch(RigidBodyShape a, RigidBodyShape b, float minimumDepth, out ContactPoint point)
    {
        RigidBody bodyA = a.RigidBody, bodyB = b.RigidBody;
        JQuaternion orientationA = bodyA.Orientation, orientationB = bodyB.Orientation;
        JVector positionA = bodyA.Position, positionB = bodyB.Position;
        var hit = NarrowPhase.Collision(in a, in b, in orientationA, in orientationB, in positionA, in positionB,
            out var pointA, out var pointB, out var normal, out var depth);
        point = new ContactPoint(((pointA + pointB) * 0.5f).ToNumerics(), (-normal).ToNumerics());
        return hit && depth >= minimumDepth;
    }
}
