namespace Pulp.Physics;

/// <summary>
/// Two colliders in contact, from the step their contact began to the step it ended. <see cref="First"/> is the
/// collider created first; the points' normals push <see cref="First"/> away from <see cref="Second"/>.
/// </summary>
public sealed class ContactPair
{
    // Sized to the points found: most pairs have one or two, and a new pair is the bulk of what a settling pile allocates.
    private ContactPoint[] points = [];

    internal ContactPair(PhysicsCollider first, PhysicsCollider second)
    {
        First = first;
        Second = second;
        IsTrigger = first.IsTrigger || second.IsTrigger;
    }

    public PhysicsCollider First { get; }

    public PhysicsCollider Second { get; }

    /// <summary>True when either side is a trigger: the pair is reported but never pushed apart.</summary>
    public bool IsTrigger { get; }

    /// <summary>The contact points found when the contact began.</summary>
    public IReadOnlyList<ContactPoint> Points => points;

    public PhysicsCollider Other(PhysicsCollider side) => ReferenceEquals(side, First) ? Second : First;

    /// <summary>The points with their normals turned to push <paramref name="side"/> away from the other collider.</summary>
    public ContactPoint[] PointsFor(PhysicsCollider side)
    {
        var result = points.ToArray();
        if (ReferenceEquals(side, Second))
            for (var i = 0; i < result.Length; i++) result[i] = result[i].Flipped;
        return result;
    }

    /// <summary>Jitter contacts (one per touching shape pair) that currently hold this pair.</summary>
    internal int ArbiterCount { get; set; }

    /// <summary>The last step in which the world's own overlap test saw the pair touching.</summary>
    internal int SeenStep { get; set; } = -1;

    /// <summary>The trigger pair's last overlap test that found the shapes overlapping.</summary>
    internal OverlapWitness? Witness { get; set; }

    internal int EvaluatedStep { get; set; } = -1;

    /// <summary>The first step of the current run of steps without contact, or -1 while touching.</summary>
    internal int QuietSince { get; set; } = -1;

    internal bool Reported { get; set; }

    internal bool Delivered { get; set; }

    internal bool Removed { get; set; }

    internal void SetPoints(ReadOnlySpan<ContactPoint> found)
    {
        if (points.Length != found.Length) points = found.ToArray();
        else found.CopyTo(points);
    }
}
