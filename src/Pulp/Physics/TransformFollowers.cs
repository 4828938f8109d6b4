namespace Pulp.Physics;

/// <summary>
/// The rigid bodies and colliders that follow one object's transform. A change to the transform queues them for the
/// next step's pull once, so a step pulls only what changed instead of every body and collider.
/// </summary>
internal sealed class TransformFollowers(List<TransformFollowers> changed) : ITransformWatcher
{
    private bool queued;

    public List<Rigidbody> Rigidbodies { get; } = new();

    public List<Collider> Colliders { get; } = new();

    public void Changed()
    {
        if (queued) return;
        queued = true;
        changed.Add(this);
    }

    /// <summary>Lets the next change queue them again; called once their pull is done.</summary>
    public void Pulled() => queued = false;
}
