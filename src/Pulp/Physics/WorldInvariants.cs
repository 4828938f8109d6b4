/*
 * Returns a list of problem texts, empty when what the world keeps agrees with what is recomputed
 * here. Check compares whole collections first, then walks bodies, colliders and tracked pairs,
 * passing each collider to CheckCollider. The helpers append to the one list Check creates instead
 * of throwing, so a single call can report several disagreements. Movement and stirring are judged
 * against the world's current StepIndex, so the answer holds only for that step.
 */
using Jitter2.Collision.Shapes;

namespace Pulp.Physics;

/// <summary>
/// Works out the slow way, from every body, collider and pair, what the world's shortcuts keep as it goes (the
/// scanning list, the awake, moved, stirred and recounting sets, the held pairs and their counts, each collider's
/// body and shapes, each solid's thickness as a lower bound) and lists where the two disagree.
/// </summary>
internal static class WorldInvariants
{
    /// <summary>Checked as a step ends, before its reports go out.</summary>
    public static List<string> Check(PhysicsWorld world)
    {
        var problems = new List<string>();
        var step = world.StepIndex;
        var bodies = world.Bodies;

        // Order counts here: the same colliders in another sequence are reported too.
        CompareInOrder(problems, "scanning colliders", world.ScanningAfterStep,
            world.Colliders.Where(PairRules.Scans));
        CompareAsSets(problems, "bodies awake after the step", world.AwakeAfterStep, bodies.Where(b => b.IsAwake));
        CompareAsSets(problems, "static and kinematic bodies moving in the step", world.MovingFixedBodies,
            bodies.Where(b => b.Motion != BodyMotion.Dynamic && b.MovesIn(step)));
        // Removed bodies may linger in the kept set, so they are filtered out before comparing.
        // The test is strict: at step 7, a body stirred for 8 belongs, one stirred for 7 does not.
        CompareAsSets(problems, "bodies stirred for a later step", world.Stirred.Where(b => !b.IsRemoved), bodies.Where(b => b.StirredFor > step));
        CompareAsSets(problems, "bodies waiting for a recount", world.Recounting.Where(b => !b.IsRemoved), bodies.Where(b => b.StepsUntilRecount > 0));

        foreach (var body in bodies)
        {
            // Distinct keeps a pair listed by two colliders of this body from counting twice.
            var held = body.Colliders.SelectMany(c => c.Pairs).Distinct().Count(p => p.Held);
            if (body.HeldPairs != held) problems.Add($"a body counts {body.HeldPairs} held pairs and has {held}");
            foreach (var collider in body.Colliders)
                if (!ReferenceEquals(collider.Body, body)) problems.Add($"collider {collider.Id} is on a body's list but names another body");
        }

        foreach (var collider in world.Colliders) CheckCollider(problems, world, collider, step);
        // Goes from the tracker to both colliders' lists; CheckCollider goes the other way, so an
        // entry missing at either end shows up.
        foreach (var pair in world.Contacts.AllPairs)
            if (pair.Removed || !pair.First.Pairs.Contains(pair) || !pair.Second.Pairs.Contains(pair))
                problems.Add($"pair {pair.First.Id}-{pair.Second.Id} is kept but ended or missing from a side's list");
        return problems;
    }

    private static void CheckCollider(List<string> problems, PhysicsWorld world, PhysicsCollider collider, int step)
    {
        var name = $"collider {collider.Id}";
        if (collider.IsRemoved || !collider.Body.Colliders.Contains(collider)) problems.Add($"{name} is in the world but not on its body");
        var inWorld = collider.Participates && collider.Body.Jitter is not null;
        // The comparison binds first: inWorld must equal (Count > 0), so shapes exist exactly
        // while the collider participates and its body has a Jitter body.
        if (inWorld != collider.Shapes.Count > 0) problems.Add($"{name} has {collider.Shapes.Count} shapes while {(inWorld ? "in" : "out of")} the world");
        foreach (var shape in collider.Shapes)
        {
            if (!world.TryGetOwner(shape.ShapeId, out var owner) || !ReferenceEquals(owner, collider)) problems.Add($"{name} has a shape the world files under another collider");
            if (!ReferenceEquals(shape.RigidBody, collider.Body.Jitter)) problems.Add($"{name} has a shape on another body");
            // The slack absorbs float rounding: a thickness of 0.5 passes against a span of
            // 0.49995 but is reported against 0.4998. Triggers are exempt.
            if (!collider.IsTrigger && collider.Thickness > SmallestExtent(shape) + 1e-4f)
                problems.Add($"{name} is taken as {collider.Thickness} thick, more than the {SmallestExtent(shape)} its shape spans");
        }
        foreach (var pair in collider.Pairs)
        {
            if (pair.Removed || !world.Contacts.TryGet(pair.First, pair.Second, out var kept) || !ReferenceEquals(kept, pair))
                problems.Add($"{name} lists pair {pair.First.Id}-{pair.Second.Id}, which the tracker does not keep");
            if (pair.Held && (pair.First.Body.MovesIn(step) || pair.Second.Body.MovesIn(step)))
                problems.Add($"pair {pair.First.Id}-{pair.Second.Id} is held though a side moved");
        }
    }

    /// <summary>No solid is thinner anywhere than its bounds are along their thinnest axis, whichever way it is turned.</summary>
    private static float SmallestExtent(RigidBodyShape shape)
    {
        // Bounds of 2 by 0.1 by 3 give 0.1. Turning a thin plate can only widen this span, which
        // loosens the check and raises no false report.
        var box = shape.WorldBoundingBox;
        var size = box.Max - box.Min;
        return MathF.Min(size.X, MathF.Min(size.Y, size.Z));
    }

    private static void CompareInOrder<T>(List<string> problems, string what, IEnumerable<T> kept, IEnumerable<T> recomputed)
    {
        if (!kept.SequenceEqual(recomputed)) problems.Add($"the {what} kept differ from those worked out afresh");
    }

    private static void CompareAsSets<T>(List<string> problems, string what, IEnumerable<T> kept, IEnumerable<T> recomputed)
    {
        // Duplicates and order drop out. Kept {A, B} against fresh {B, C} reports 1 too many and 1
        // missing.
        var keptSet = kept.ToHashSet();
        var fresh = recomputed.ToHashSet();
        if (keptSet.SetEquals(fresh)) return;
        problems.Add($"the {what} kept differ from those worked out afresh: {keptSet.Except(fresh).Count()} too many, {fresh.Except(keptSet).Count()} missing");
    }
}
