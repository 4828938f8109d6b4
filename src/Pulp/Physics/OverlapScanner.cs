using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pulp.Physics;

/// <summary>
/// Finds the contacts the library never makes: every pair with a trigger, and solid pairs in which neither body
/// is dynamic (kinematic against kinematic or static). Each trigger and each collider of a kinematic body asks the
/// broad phase for shapes overlapping its bounds (a still solid looks only among the static and kinematic bodies that
/// moved) and tests those pairs itself; a pair where neither body moved keeps its last answer.
/// </summary>
internal sealed class OverlapScanner(PhysicsWorld world, ContactTracker contacts, PairRules rules)
{
    /// <summary>How far apart a pair that already touches may drift before its contact ends, so that resting contacts do not flicker.</summary>
    private const float KeepDistance = 0.01f;

    private readonly List<RigidBodyShape> candidates = new();

    /// <param name="colliders">The triggers and the colliders of kinematic bodies.</param>
    /// <param name="movingFixedBodies">The static and kinematic bodies that move in this step.</param>
    public void Scan(List<PhysicsCollider> colliders, List<PhysicsBody> movingFixedBodies)
    {
        var step = world.StepIndex;
        foreach (var collider in colliders)
        {
            if (collider.Shapes.Count == 0) continue;
            var still = !collider.Body.MovesIn(step);
            foreach (var shape in collider.Shapes)
            {
                candidates.Clear();
                // A still solid pairs only with static and kinematic bodies that moved: a handful, cheaper to look over than the tree.
                if (still && !collider.IsTrigger) AddMeeting(collider, shape, movingFixedBodies);
                else QueryTree(collider, shape, still);
                ScanCandidates(collider, shape);
            }
            if (still) KeepStillPairs(collider, step);
        }
    }

    private void QueryTree(PhysicsCollider collider, RigidBodyShape shape, bool still)
    {
        var bounds = shape.WorldBoundingBox;
        var margin = new JVector(KeepDistance);
        var box = new JBoundingBox(bounds.Min - margin, bounds.Max + margin);
        var sink = new CandidateSink(candidates, collider, shape.RigidBody, still, world.StepIndex);
        world.Jitter.DynamicTree.Query(ref sink, in box);
    }

    /// <summary>
    /// Whether <paramref name="other"/> could make a pair this scan has to look at: not the collider's own body, one the
    /// library leaves to the layer, and (for a collider that did not move) one whose body moved.
    /// </summary>
    private static bool IsCandidate(PhysicsCollider collider, RigidBody body, RigidBodyShape other, bool still, int step)
    {
        if (ReferenceEquals(other.RigidBody, body)) return false;
        var otherBody = (PhysicsBody)other.RigidBody.Tag!;
        return PairRules.LayerMayFind(collider, otherBody.Motion) && (!still || otherBody.MovesIn(step));
    }

    /// <summary>Keeps, as the tree finds them, only the shapes <see cref="IsCandidate"/> lets through, so that the many it drops are never listed.</summary>
    private readonly struct CandidateSink(List<RigidBodyShape> into, PhysicsCollider collider, RigidBody body, bool still, int step) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy proxy)
        {
            if (proxy is RigidBodyShape other && IsCandidate(collider, body, other, still, step)) into.Add(other);
        }
    }

    /// <summary>The shapes of <paramref name="bodies"/> whose bounds lie within the keep distance of <paramref name="shape"/>'s, as the tree would give them.</summary>
    private void AddMeeting(PhysicsCollider collider, RigidBodyShape shape, List<PhysicsBody> bodies)
    {
        var step = world.StepIndex;
        foreach (var body in bodies)
            foreach (var meeting in body.Colliders)
                foreach (var other in meeting.Shapes)
                    if (BoundsMeet(shape, other, KeepDistance) && IsCandidate(collider, shape.RigidBody, other, still: true, step)) candidates.Add(other);
    }

    /// <summary>
    /// A pair in which neither body moved keeps last step's answer, and is then held with no work per step until either
    /// side moves. Reading that from the collider's own pairs spares a still collider the lookups for every still shape
    /// its bounds overlap, which is most of them.
    /// </summary>
    private void KeepStillPairs(PhysicsCollider collider, int step)
    {
        foreach (var pair in collider.Pairs)
        {
            if (pair.Held || pair.SeenStep != step - 1) continue;
            var other = pair.Other(collider);
            if (other.Shapes.Count > 0 && !other.Body.MovesIn(step) && rules.LayerFinds(collider, other)) ContactTracker.Hold(pair);
        }
    }

    private void ScanCandidates(PhysicsCollider collider, RigidBodyShape shape)
    {
        var step = world.StepIndex;
        foreach (var otherShape in candidates)
        {
            if (!world.TryGetOwner(otherShape.ShapeId, out var other) || !rules.LayerFinds(collider, other)) continue;
            contacts.TryGet(collider, other, out var pair);
            if (pair?.SeenStep == step) continue;
            var alreadyTouching = pair is { Reported: true };
            if (!BoundsMeet(shape, otherShape, alreadyTouching ? KeepDistance : 0f)) continue;
            if (collider.IsTrigger || other.IsTrigger)
            {
                if (alreadyTouching && pair!.Witness?.Holds(shape, otherShape, KeepDistance) == true) contacts.MarkSeen(pair);
                else if (Overlaps(shape, otherShape)) Witness(contacts.MarkSeen(collider, other, Between(shape, otherShape))).Record(shape, otherShape);
                else if (alreadyTouching && Within(shape, otherShape, KeepDistance)) contacts.MarkSeen(collider, other, Between(shape, otherShape));
            }
            else if (Touch(shape, otherShape, alreadyTouching ? -KeepDistance : 0f, out var point)) contacts.MarkSeen(collider, other, point);
        }
    }

    private static OverlapWitness Witness(ContactPair pair) => pair.Witness ??= new OverlapWitness();

    /// <summary>Whether the shapes' bounds lie at most <paramref name="gap"/> apart: shapes further apart cannot meet.</summary>
    private static bool BoundsMeet(RigidBodyShape a, RigidBodyShape b, float gap)
    {
        var boundsA = a.WorldBoundingBox;
        var boundsB = b.WorldBoundingBox;
        return boundsA.Min.X - gap <= boundsB.Max.X && boundsB.Min.X - gap <= boundsA.Max.X
            && boundsA.Min.Y - gap <= boundsB.Max.Y && boundsB.Min.Y - gap <= boundsA.Max.Y
            && boundsA.Min.Z - gap <= boundsB.Max.Z && boundsB.Min.Z - gap <= boundsA.Max.Z;
    }

    /// <summary>
    /// Whether the shapes overlap. A trigger needs no depth or normal, so the plain overlap test serves, far cheaper
    /// than finding how deep the shapes sink into each other.
    /// </summary>
    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        RigidBody bodyA = a.RigidBody, bodyB = b.RigidBody;
        JQuaternion orientationA = bodyA.Orientation, orientationB = bodyB.Orientation;
        JVector positionA = bodyA.Position, positionB = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }

    /// <summary>Whether shapes that do not overlap lie at most <paramref name="gap"/> apart.</summary>
    private static bool Within(RigidBodyShape a, RigidBodyShape b, float gap)
    {
        ShapeDistance.Between(a, b, out _, out var distance);
        return distance <= gap;
    }

    /// <summary>A point between two shapes' bounds, for trigger contacts, which report no surface point.</summary>
    private static ContactPoint Between(RigidBodyShape a, RigidBodyShape b)
    {
        var boundsA = a.WorldBoundingBox;
        var boundsB = b.WorldBoundingBox;
        var centre = (boundsA.Min + boundsA.Max + boundsB.Min + boundsB.Max) * 0.25f;
        return new ContactPoint(centre.ToNumerics(), System.Numerics.Vector3.Zero);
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
