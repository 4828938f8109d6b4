namespace Pulp.Physics;

/// <summary>
/// Two colliders in contact, from the step their contact began to the step it ended. <see cref="First"/> is the
/// collider created first; the points' normals push <see cref="First"/> away from <see cref="Second"/>.
/// A pair is reused for a later contact once its end has been reported: read it inside the report, do not keep it.
/// </summary>
internal sealed class ContactPair
{
    private ContactPointBuffer points;
    private bool held;

    internal ContactPair(PhysicsCollider first, PhysicsCollider second) => Join(first, second);

    public PhysicsCollider First { get; private set; } = null!;

    public PhysicsCollider Second { get; private set; } = null!;

    /// <summary>True when either side is a trigger: the pair is reported but never pushed apart.</summary>
    public bool IsTrigger { get; private set; }

    /// <summary>How many points were found when the contact began.</summary>
    public int PointCount { get; private set; }

    public PhysicsCollider Other(PhysicsCollider side) => ReferenceEquals(side, First) ? Second : First;

    /// <summary>A point found when the contact began, its normal turned to push <paramref name="side"/> away from the other collider.</summary>
    public ContactPoint PointFor(PhysicsCollider side, int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)PointCount, nameof(index));
        return ReferenceEquals(side, Second) ? points[index].Flipped : points[index];
    }

    /// <summary>Jitter contacts (one per touching shape pair) that currently hold this pair.</summary>
    internal int ArbiterCount { get; set; }

    /// <summary>The last step in which the world's own overlap test saw the pair touching.</summary>
    internal int SeenStep { get; set; }

    /// <summary>The trigger pair's last overlap test that found the shapes overlapping.</summary>
    internal OverlapWitness? Witness { get; set; }

    /// <summary>
    /// Kept touching without a test, its sides having stood still since the overlap test last found it; any move of
    /// either lets it go. Both bodies' counts of held pairs follow it here.
    /// </summary>
    internal bool Held
    {
        get => held;
        set
        {
            if (held == value) return;
            held = value;
            var change = value ? 1 : -1;
            First.Body.HeldPairs += change;
            Second.Body.HeldPairs += change;
        }
    }

    internal int EvaluatedStep { get; set; }

    /// <summary>The first step of the current run of steps without contact, or -1 while touching.</summary>
    internal int QuietSince { get; set; }

    internal bool Reported { get; set; }

    internal bool Delivered { get; set; }

    internal bool Removed { get; set; }

    /// <summary>Makes this the fresh pair of <paramref name="first"/> and <paramref name="second"/>, as new or after an earlier contact.</summary>
    internal void Join(PhysicsCollider first, PhysicsCollider second)
    {
        First = first;
        Second = second;
        IsTrigger = first.IsTrigger || second.IsTrigger;
        PointCount = 0;
        ArbiterCount = 0;
        SeenStep = -1;
        EvaluatedStep = -1;
        QuietSince = -1;
        Reported = false;
        Delivered = false;
        Removed = false;
        Held = false;
        Witness?.Forget();
    }

    internal void SetPoints(ReadOnlySpan<ContactPoint> found)
    {
        var count = Math.Min(found.Length, ContactPointBuffer.Capacity);
        found[..count].CopyTo(points);
        PointCount = count;
    }
}
