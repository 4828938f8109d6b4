using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pulp.Physics;

/// <summary>
/// The physics of one engine: steps its world on every fixed step (after the components' physics step), keeps
/// bodies and transforms in step both ways and delivers contacts to the components of both sides.
/// </summary>
public sealed class PhysicsModule : IEngineModule, IDisposable
{
    private static readonly ConditionalWeakTable<Engine, PhysicsModule> Modules = new();

    private readonly List<Rigidbody> rigidbodiesToPull = new();
    private readonly List<Collider> collidersToPull = new();
    private readonly ContactDelivery delivery;

    private PhysicsModule(Engine engine)
    {
        Engine = engine;
        World = new PhysicsWorld(engine.Spares);
        delivery = new ContactDelivery(engine);
        World.ContactBegan += delivery.Began;
        World.ContactEnded += delivery.Ended;
        engine.AddModule(this, FramePhase.FixedStep);
    }

    public Engine Engine { get; }

    internal PhysicsWorld World { get; }

    /// <summary>What a benchmark or profiler may read about this world's steps.</summary>
    public PhysicsDiagnostics Diagnostics => World.Diagnostics;

    /// <summary>
    /// In debug builds, checks every step against the slow answer (each follower's pose and place pulled, then the
    /// world's kept sets and pairs once it has stepped) and throws on any difference; for tests. Release builds skip it.
    /// </summary>
    public bool CheckEveryStep { get; set; }

    /// <summary>The engine's physics, plugged into its fixed step on first use.</summary>
    public static PhysicsModule For(Engine engine) => Modules.GetValue(engine, static e => new PhysicsModule(e));

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.FixedStep) Step(Engine.Time.FixedDeltaTime);
    }

    /// <summary>One physics step: transforms into bodies, simulate, bodies into transforms, contact callbacks.</summary>
    public void Step(float dt)
    {
        PullChanged();
        CheckFollowers();
        World.Simulate(dt);
        CheckWorld();
        foreach (var body in World.AwakeAfterStep)
            if (body.Owner is Rigidbody rigidbody) rigidbody.PushTransform();
        World.DispatchContacts();
    }

    public void Dispose() => World.Dispose();

    /// <summary>Every body and collider of a component, pulled or not, must now sit where its object says.</summary>
    [Conditional("DEBUG")]
    private void CheckFollowers()
    {
        if (!CheckEveryStep) return;
        var problems = new List<string>();
        foreach (var body in World.Bodies)
            if (body.Owner is Rigidbody rigidbody && rigidbody.Mismatch() is { } wrong) problems.Add(wrong);
        foreach (var collider in World.Colliders)
            if (collider.Owner is Collider component && component.Mismatch() is { } wrong) problems.Add(wrong);
        ThrowIfAny(problems, "pulled");
    }

    [Conditional("DEBUG")]
    private void CheckWorld()
    {
        if (CheckEveryStep) ThrowIfAny(WorldInvariants.Check(World), "stepped");
    }

    private void ThrowIfAny(List<string> problems, string when)
    {
        if (problems.Count > 0)
            throw new InvalidOperationException($"Physics step {World.StepIndex}, once {when}, disagrees with the slow answer: " + string.Join("; ", problems));
    }

    /// <summary>Whether two poses agree but for rounding.</summary>
    internal static bool SamePose(Vector3 position, Quaternion rotation, Vector3 otherPosition, Quaternion otherRotation) =>
        Vector3.Distance(position, otherPosition) < 1e-3f && MathF.Abs(Quaternion.Dot(rotation, otherRotation)) > 1f - 1e-5f;

    /// <summary>Bodies first, then colliders, as when every one of them was pulled each step.</summary>
    private void PullChanged()
    {
        foreach (var rigidbody in rigidbodiesToPull) rigidbody.PullTransform();
        rigidbodiesToPull.Clear();
        foreach (var collider in collidersToPull) collider.PullTransform();
        collidersToPull.Clear();
    }

    internal void Add(Rigidbody rigidbody) => Watch(rigidbody.Transform, rigidbody);

    internal void Remove(Rigidbody rigidbody) => rigidbody.Transform.RemoveWatcher(rigidbody);

    internal void Add(Collider collider) => Watch(collider.Transform, collider);

    internal void Remove(Collider collider) => collider.Transform.RemoveWatcher(collider);

    /// <summary>Queues <paramref name="rigidbody"/>'s pull for the next step, once: <paramref name="queued"/> holds until its pull clears it.</summary>
    internal void QueuePull(Rigidbody rigidbody, ref bool queued) => Queue(rigidbodiesToPull, rigidbody, ref queued);

    internal void QueuePull(Collider collider, ref bool queued) => Queue(collidersToPull, collider, ref queued);

    private static void Queue<T>(List<T> toPull, T follower, ref bool queued)
    {
        if (queued) return;
        queued = true;
        toPull.Add(follower);
    }

    /// <summary>A follower joining is pulled in the next step, and again after each change.</summary>
    private static void Watch(Transform transform, ITransformWatcher follower)
    {
        transform.AddWatcher(follower);
        follower.Changed();
    }
}
