using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Pulp.Physics;

/// <summary>
/// Keeps one <see cref="ContactPair"/> per touching collider pair, fed by the library's contact begin/end and by
/// the world's own overlap test, and turns each step's changes into begin and end reports: a begin once per
/// pair until its end, an end only after a delivered begin. A settling pile makes and ends pairs every step, so
/// ended pairs are kept and reused.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    /// <summary>
    /// Steps a begun pair must stay apart before its end is reported. Landing bodies hop: continuous detection stops
    /// them just short of the surface, the predicted contact lapses and they settle a step or two later.
    /// </summary>
    private const int EndAfterQuietSteps = 3;

    private readonly Dictionary<(int, int), ContactPair> pairs = new();
    private readonly List<ContactPair> toEvaluate = new();
    private List<ContactPair> recheck = new();
    private List<ContactPair> recheckNext = new();
    private List<ContactPair> begins = new();
    private List<ContactPair> ends = new();
    private List<ContactPair> dispatching = new();
    private readonly List<ContactPair> retired = new();
    private readonly Stack<ContactPair> spare = new();
    private readonly ContactPoint[] pointBuffer = new ContactPoint[4];

    public event Action<ContactPair>? Began;
    public event Action<ContactPair>? Ended;

    public bool TryGet(PhysicsCollider a, PhysicsCollider b, out ContactPair pair) => pairs.TryGetValue(Key(a, b), out pair!);

    /// <summary>Every pair kept, for checks that work out from them what the shortcuts keep.</summary>
    public IEnumerable<ContactPair> AllPairs => pairs.Values;

    public void OnArbiterBegin(Arbiter arbiter)
    {
        if (!TryOwners(arbiter, out var a, out var b)) return;
        var pair = GetOrAdd(a, b);
        pair.ArbiterCount++;
        if (!pair.Reported) pair.SetPoints(ReadPoints(arbiter, pushFirstAlongNormal: !ReferenceEquals(pair.First.Body.Jitter, arbiter.Body1)));
        Queue(pair);
    }

    public void OnArbiterEnd(Arbiter arbiter)
    {
        if (!TryOwners(arbiter, out var a, out var b) || !TryGet(a, b, out var pair)) return;
        pair.ArbiterCount = Math.Max(0, pair.ArbiterCount - 1);
        Queue(pair);
    }

    /// <summary>Records that the world's own overlap test found <paramref name="a"/> touching <paramref name="b"/>.</summary>
    public ContactPair MarkSeen(PhysicsCollider a, PhysicsCollider b, ContactPoint pointPushingA)
    {
        var pair = GetOrAdd(a, b);
        if (!pair.Reported)
        {
            pointBuffer[0] = ReferenceEquals(pair.First, a) ? pointPushingA : pointPushingA.Flipped;
            pair.SetPoints(pointBuffer.AsSpan(0, 1));
        }
        MarkSeen(pair);
        return pair;
    }

    public void MarkSeen(ContactPair pair)
    {
        pair.SeenStep = world.StepIndex;
        Queue(pair);
    }

    /// <summary>
    /// Keeps a pair that the overlap test found last step, and whose sides have not moved since, touching without
    /// testing or evaluating it again each step; <see cref="Release"/> undoes that once either side moves.
    /// </summary>
    public static void Hold(ContactPair pair) => pair.Held = true;

    /// <summary>Hands every held pair of a body that moves back to the overlap test, which must find them again to keep them.</summary>
    public void Release(PhysicsBody body)
    {
        foreach (var collider in body.Colliders)
            foreach (var pair in collider.Pairs)
                if (pair.Held)
                {
                    pair.Held = false;
                    Queue(pair);
                }
    }

    /// <summary>Replaces the library-side counts of a body's pairs with the contacts it really has now.</summary>
    public void Recount(PhysicsBody body)
    {
        foreach (var collider in body.Colliders)
            foreach (var pair in collider.Pairs)
            {
                pair.ArbiterCount = 0;
                Queue(pair);
            }
        if (body.Jitter is not { } jitter) return;
        foreach (var arbiter in jitter.Contacts)
        {
            if (!TryOwners(arbiter, out var a, out var b)) continue;
            if (!ReferenceEquals(a.Body, body) && !ReferenceEquals(b.Body, body)) continue;
            var pair = GetOrAdd(a, b);
            pair.ArbiterCount++;
            Queue(pair);
        }
    }

    /// <summary>Ends every pair of a collider that leaves the world; ends of delivered begins go out with the next reports.</summary>
    public void RemoveAll(PhysicsCollider collider)
    {
        for (var i = collider.Pairs.Count - 1; i >= 0; i--) Remove(collider.Pairs[i]);
    }

    /// <summary>Decides, for every pair that changed in this step, whether it began or ended.</summary>
    public void Evaluate()
    {
        var step = world.StepIndex;
        foreach (var pair in recheck) Queue(pair);
        recheck.Clear();
        foreach (var pair in toEvaluate)
        {
            if (pair.Removed) continue;
            if (pair.ArbiterCount > 0 || pair.SeenStep == step || pair.Held)
            {
                // The overlap test must look again next step to notice the end.
                if (pair.SeenStep == step) recheckNext.Add(pair);
                pair.QuietSince = -1;
                if (pair.Reported) continue;
                pair.Reported = true;
                begins.Add(pair);
                continue;
            }
            if (!pair.Reported)
            {
                Remove(pair);
                continue;
            }
            if (pair.QuietSince < 0) pair.QuietSince = step;
            if (step - pair.QuietSince + 1 >= EndAfterQuietSteps) Remove(pair);
            else recheckNext.Add(pair);
        }
        toEvaluate.Clear();
        // The lists trade places: this step's list (emptied above) gathers the next step's.
        (recheck, recheckNext) = (recheckNext, recheck);
        // Library contacts arrive in an order that may differ between runs; reports must not.
        CollectionsMarshal.AsSpan(begins).Sort(ByColliders);
        CollectionsMarshal.AsSpan(ends).Sort(ByColliders);
    }

    /// <summary>Reports ends, then begins; ends caused by the handlers themselves go out in the same call.</summary>
    public void Dispatch()
    {
        while (ends.Count > 0 || begins.Count > 0)
        {
            foreach (var pair in TakeBatch(ref ends)) Ended?.Invoke(pair);
            foreach (var pair in TakeBatch(ref begins))
            {
                if (pair.Removed) continue;
                pair.Delivered = true;
                Began?.Invoke(pair);
            }
        }
        Reuse();
    }

    /// <summary>
    /// Hands the pairs removed since the last reports back for new contacts. Their ends have gone out and no list that
    /// outlives the reports holds them any more, so nothing can mistake a reused pair for the one it was.
    /// </summary>
    private void Reuse()
    {
        if (retired.Count == 0) return;
        toEvaluate.RemoveAll(static pair => pair.Removed);
        recheck.RemoveAll(static pair => pair.Removed);
        foreach (var pair in retired) spare.Push(pair);
        retired.Clear();
    }

    /// <summary>Swaps the reports out for walking, so that handlers can queue new ones meanwhile.</summary>
    private List<ContactPair> TakeBatch(ref List<ContactPair> reports)
    {
        (dispatching, reports) = (reports, dispatching);
        reports.Clear();
        return dispatching;
    }

    private void Remove(ContactPair pair)
    {
        if (pair.Removed) return;
        pair.Removed = true;
        pair.Held = false;
        pairs.Remove(Key(pair.First, pair.Second));
        pair.First.Pairs.Remove(pair);
        pair.Second.Pairs.Remove(pair);
        if (pair.Delivered) ends.Add(pair);
        retired.Add(pair);
    }


    private ContactPair GetOrAdd(PhysicsCollider a, PhysicsCollider b)
    {
        var key = Key(a, b);
        if (pairs.TryGetValue(key, out var pair)) return pair;
        var (first, second) = a.Id < b.Id ? (a, b) : (b, a);
        if (spare.TryPop(out pair!)) pair.Join(first, second);
        else pair = new ContactPair(first, second);
        pairs.Add(key, pair);
        a.Pairs.Add(pair);
        b.Pairs.Add(pair);
        return pair;
    }

    private void Queue(ContactPair pair)
    {
        if (pair.EvaluatedStep == world.StepIndex) return;
        pair.EvaluatedStep = world.StepIndex;
        toEvaluate.Add(pair);
    }

    private bool TryOwners(Arbiter arbiter, out PhysicsCollider a, out PhysicsCollider b)
    {
        ref var key = ref arbiter.Handle.Data.Key;
        b = null!;
        return world.TryGetOwner(key.Key1, out a) && world.TryGetOwner(key.Key2, out b);
    }

    /// <summary>The arbiter's normal pushes its second body along it; turned, if asked, to push the pair's first collider.</summary>
    private ReadOnlySpan<ContactPoint> ReadPoints(Arbiter arbiter, bool pushFirstAlongNormal)
    {
        ref var data = ref arbiter.Handle.Data;
        var origin = arbiter.Body1.Position.ToNumerics();
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0) continue;
            ref var contact = ref ContactAt(ref data, i);
            var normal = contact.Normal.ToNumerics();
            pointBuffer[count++] = new ContactPoint(origin + contact.RelativePosition1.ToNumerics(), pushFirstAlongNormal ? normal : -normal);
        }
        return pointBuffer.AsSpan(0, count);
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    private static int ByColliders(ContactPair a, ContactPair b) =>
        a.First.Id != b.First.Id ? a.First.Id.CompareTo(b.First.Id) : a.Second.Id.CompareTo(b.Second.Id);

    private static (int, int) Key(PhysicsCollider a, PhysicsCollider b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
}
