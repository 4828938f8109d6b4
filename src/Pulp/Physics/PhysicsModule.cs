using System.Runtime.CompilerServices;

namespace Pulp.Physics;

/// <summary>
/// The physics of one engine: steps its world on every fixed step (after the components' physics step), keeps
/// bodies and transforms in step both ways and delivers contacts to the components of both sides.
/// </summary>
public sealed class PhysicsModule : IEngineModule, IDisposable
{
    private static readonly ConditionalWeakTable<Engine, PhysicsModule> Modules = new();

    private readonly List<TransformFollowers> changed = new();
    private readonly List<PhysicsBody> awake = new();
    private readonly ContactDelivery delivery;

    private PhysicsModule(Engine engine)
    {
        Engine = engine;
        delivery = new ContactDelivery(engine);
        World.ContactBegan += delivery.Began;
        World.ContactEnded += delivery.Ended;
        engine.AddModule(this, FramePhase.FixedStep);
    }

    public Engine Engine { get; }

    public PhysicsWorld World { get; } = new();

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
        World.Simulate(dt);
        awake.Clear();
        World.CollectAwakeBodies(awake);
        foreach (var body in awake)
            if (body.Owner is Rigidbody rigidbody) rigidbody.PushTransform();
        World.DispatchContacts();
    }

    public void Dispose() => World.Dispose();

    /// <summary>Bodies first, then colliders, as when every one of them was pulled each step.</summary>
    private void PullChanged()
    {
        foreach (var followers in changed)
            foreach (var rigidbody in followers.Rigidbodies) rigidbody.PullTransform();
        foreach (var followers in changed)
        {
            foreach (var collider in followers.Colliders) collider.PullTransform();
            followers.Pulled();
        }
        changed.Clear();
    }

    internal void Add(Rigidbody rigidbody)
    {
        var followers = FollowersOf(rigidbody.Transform);
        followers.Rigidbodies.Add(rigidbody);
        followers.Changed();
    }

    internal void Remove(Rigidbody rigidbody) => FollowersOf(rigidbody.Transform).Rigidbodies.Remove(rigidbody);

    internal void Add(Collider collider)
    {
        var followers = FollowersOf(collider.Transform);
        followers.Colliders.Add(collider);
        followers.Changed();
    }

    internal void Remove(Collider collider) => FollowersOf(collider.Transform).Colliders.Remove(collider);

    private TransformFollowers FollowersOf(Transform transform)
    {
        if (transform.Watcher is TransformFollowers followers) return followers;
        followers = new TransformFollowers(changed);
        transform.Watcher = followers;
        return followers;
    }
}
