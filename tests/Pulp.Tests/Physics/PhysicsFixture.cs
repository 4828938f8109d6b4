/*
 * Gives physics tests a running headless engine, helpers that build objects with colliders and
 * bodies, and a component that logs contacts. The constructor starts the host before it looks up
 * the engine's physics module, and Dispose releases that same module. In between, a test builds
 * its scene with the static helpers, advances time through Host or RunSeconds, and reads
 * transforms, bodies or a ContactLog.
 */
using System.Numerics;
using Pulp.Hosting;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

/// <summary>A started headless engine whose every frame is exactly one 0.02 s physics step.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected const float Step = 0.02f;

    protected PhysicsFixture()
    {
        Host = new HeadlessHost(Step);
        Host.Start();
        PhysicsModule.For(Host.Engine).CheckEveryStep = true;
    }

    protected HeadlessHost Host { get; }

    /// <summary>The library's world holds unmanaged memory; each test's engine gives its world back.</summary>
    public void Dispose()
    {
        PhysicsModule.For(Host.Engine).Dispose();
        GC.SuppressFinalize(this);
    }

    private protected PhysicsWorld World => Pulp.Physics.Physics.World;

    /// <summary>
    /// Rounds because the float quotient can land just under a whole number, where a plain cast
    /// would lose a step; 0.7 s gives 35 steps.
    /// </summary>
    protected void RunSeconds(float seconds) => Host.Step((int)MathF.Round(seconds / Step));

    protected static SceneObject Make(string name, Vector3 position, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = position;
        return obj;
    }

    protected static T AddBox<T>(SceneObject obj, Vector3 size, bool trigger = false) where T : Collider, new()
    {
        var collider = obj.AddComponent<T>();
        // Only a BoxCollider takes the size; for another T the argument has no effect and the
        // collider keeps its own dimensions.
        if (collider is BoxCollider box) box.Size = size;
        collider.IsTrigger = trigger;
        return collider;
    }

    protected static BoxCollider Box(SceneObject obj, Vector3 size, bool trigger = false) => AddBox<BoxCollider>(obj, size, trigger);

    protected static SphereCollider Sphere(SceneObject obj, float radius, bool trigger = false)
    {
        var collider = obj.AddComponent<SphereCollider>();
        collider.Radius = radius;
        collider.IsTrigger = trigger;
        return collider;
    }

    protected static Rigidbody Body(SceneObject obj, bool kinematic = false, bool gravity = true)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }
}

/// <summary>Writes every contact callback its object receives as "object:kind:other object".</summary>
public sealed class ContactLog : Component, ICollisionBeginHandler, ICollisionEndHandler, ITriggerBeginHandler, ITriggerEndHandler
{
    public List<string> Entries { get; } = new();
    public List<Collision> Begins { get; } = new();

    /// <summary>
    /// Matching from the start and including the colon keeps the kinds apart: Count("begin") counts
    /// "begin:floor" but not "trigger-begin:floor".
    /// </summary>
    public int Count(string kind) => Entries.Count(e => e.StartsWith(kind + ":", StringComparison.Ordinal));

    public void OnCollisionBegin(Collision collision)
    {
        // Keeps the whole Collision for tests that need more than the other object's name; trigger
        // contacts go to Entries alone.
        Begins.Add(collision);
        Entries.Add($"begin:{collision.OtherObject.Name}");
    }

    public void OnCollisionEnd(Collision collision) => Entries.Add($"end:{collision.OtherObject.Name}");

    public void OnTriggerBegin(Collider other) => Entries.Add($"trigger-begin:{other.SceneObject.Name}");

    public void OnTriggerEnd(Collider other) => Entries.Add($"trigger-end:{other.SceneObject.Name}");
}
