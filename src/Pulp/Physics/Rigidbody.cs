using System.Numerics;

namespace Pulp.Physics;

/// <summary>
/// Makes its object (and the colliders on it and below it, up to the next rigid body) a simulated body.
/// Enabled early so that colliders enabled with it find it.
/// </summary>
[ExecutionOrder(-10000)]
public sealed class Rigidbody : Component, ITransformWatcher
{
    private BodySettings settings = BodySettings.Default;
    private bool isKinematic;

    [NonSerialized] private PhysicsModule? module;
    [NonSerialized] private PhysicsBody? body;
    [NonSerialized] private List<Collider> colliders = new();
    [NonSerialized] private Vector3 syncedPosition;
    [NonSerialized] private Quaternion syncedRotation;
    [NonSerialized] private int syncedVersion = -1;
    [NonSerialized] private ITransformWatcher? nextWatcher;
    [NonSerialized] private bool pullQueued;
    [NonSerialized] private int pushedFrom = -1;
    [NonSerialized] private int pushedTo = -1;

    /// <inheritdoc cref="PhysicsBody.Mass"/>
    public float Mass
    {
        get => settings.Mass;
        set => Use(settings with { Mass = value });
    }

    public bool UseGravity
    {
        get => settings.UseGravity;
        set => Use(settings with { UseGravity = value });
    }

    /// <inheritdoc cref="BodySettings.LinearDamping"/>
    public float LinearDamping
    {
        get => settings.LinearDamping;
        set => Use(settings with { LinearDamping = value });
    }

    /// <inheritdoc cref="BodySettings.AngularDamping"/>
    public float AngularDamping
    {
        get => settings.AngularDamping;
        set => Use(settings with { AngularDamping = value });
    }

    /// <summary>A kinematic body moves only as told and is never pushed; it still pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (body is not null) body.Motion = value ? BodyMotion.Kinematic : BodyMotion.Dynamic;
        }
    }

    /// <summary>World axes along or about which the body may not move, e.g. to keep play in a plane.</summary>
    public AxisLock Constraints
    {
        get => settings.Locks;
        set => Use(settings with { Locks = value });
    }

    /// <inheritdoc cref="PhysicsBody.ContinuousDetection"/>
    public ContinuousDetection ContinuousDetection
    {
        get => settings.ContinuousDetection;
        set => Use(settings with { ContinuousDetection = value });
    }

    /// <summary>Each setter checks its value before this takes the whole set; the body, if any, takes it in one call.</summary>
    private void Use(in BodySettings value)
    {
        settings = value;
        if (body is not null) body.Settings = value;
    }

    public Vector3 Velocity
    {
        get => body?.Velocity ?? Vector3.Zero;
        set
        {
            if (body is not null) body.Velocity = value;
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => body?.AngularVelocity ?? Vector3.Zero;
        set
        {
            if (body is not null) body.AngularVelocity = value;
        }
    }

    public bool IsSleeping => body?.IsSleeping ?? false;

    /// <summary>The body in the physics world, or null while out of it.</summary>
    internal PhysicsBody? Body => body;

    /// <summary>Moves the body to <paramref name="position"/> in the coming physics step.</summary>
    public void MovePosition(Vector3 position) => body?.MovePosition(position);

    /// <summary>Turns the body to <paramref name="rotation"/> in the coming physics step.</summary>
    public void MoveRotation(Quaternion rotation) => body?.MoveRotation(rotation);

    /// <inheritdoc cref="PhysicsBody.AddExplosionForce"/>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force) =>
        body?.AddExplosionForce(force, position, radius, upwardsModifier, mode);

    protected internal override void OnEnable()
    {
        module = PhysicsModule.For(SceneObject.Engine);
        syncedPosition = Transform.Position;
        syncedRotation = Transform.Rotation;
        body = module.World.CreateBody(isKinematic ? BodyMotion.Kinematic : BodyMotion.Dynamic, syncedPosition, syncedRotation, settings);
        body.Owner = this;
        module.Add(this);
        var below = Spare.Take();
        SceneObject.CollectInChildren(below, includeInactive: false);
        foreach (var collider in below)
            if (collider.Physics is not null && ReferenceEquals(collider.FindRigidbody(), this)) collider.Reattach();
        Spare.Give(below);
    }

    protected internal override void OnDisable()
    {
        if (body is null) return;
        module!.Remove(this);
        var leaving = body;
        body = null;
        var own = Spare.Take();
        own.AddRange(colliders);
        foreach (var collider in own)
            if (Stays(collider)) collider.Reattach();
        // Gone before the others leave, so that the body's shapes are not rebuilt for each of them.
        leaving.Remove();
        foreach (var collider in own)
            if (!Stays(collider)) collider.Leave();
        Spare.Give(own);
        colliders.Clear();
    }

    /// <summary>A collider still in the world when its body goes moves to the next body up, or becomes static.</summary>
    private static bool Stays(Collider collider) => collider.IsActiveAndEnabled && !collider.SceneObject.IsBeingDestroyed;

    // Every piece of a sliced fruit walks its colliders as it joins the world and as it leaves; a few lists serve them all.
    private SpareLists<Collider> Spare => SceneObject.Engine.Spares.Of<Collider>();

    internal void Adopt(Collider collider)
    {
        if (!colliders.Contains(collider)) colliders.Add(collider);
    }

    internal void Release(Collider collider) => colliders.Remove(collider);

    ITransformWatcher? ITransformWatcher.NextWatcher
    {
        get => nextWatcher;
        set => nextWatcher = value;
    }

    void ITransformWatcher.Changed() => module?.QueuePull(this, ref pullQueued);

    /// <summary>A move of the object since the last step teleports the body.</summary>
    internal void PullTransform()
    {
        pullQueued = false;
        // Untouched since the last pull or push: the body already holds this pose.
        if (body is null || Transform.WorldVersion == syncedVersion) return;
        syncedVersion = Transform.WorldVersion;
        var position = WorldPosition();
        var rotation = Transform.Rotation;
        if (position == syncedPosition && rotation == syncedRotation) return;
        body.SetPose(position, rotation);
        syncedPosition = position;
        syncedRotation = rotation;
    }

    /// <summary>Copies the simulated pose to the object; what the transform then reads is what the next pull compares with.</summary>
    internal void PushTransform()
    {
        if (body is null) return;
        pushedFrom = Transform.WorldVersion;
        Transform.SetPositionAndRotation(body.Position, body.Rotation);
        syncedPosition = WorldPosition();
        syncedRotation = Transform.Rotation;
        syncedVersion = pushedTo = Transform.WorldVersion;
    }

    /// <summary>Whether <paramref name="transform"/> is this body's own and nothing but its last push changed it since <paramref name="version"/>.</summary>
    internal bool OnlyPushedSince(Transform transform, int version) =>
        ReferenceEquals(transform, Transform) && version == pushedFrom && transform.WorldVersion == pushedTo;

    /// <summary>What is wrong, if anything, with the body's pose against its object's; the slow answer to what the pulls keep.</summary>
    internal string? Mismatch() =>
        body is null || PhysicsModule.SamePose(body.Position, body.Rotation, Transform.Position, Transform.Rotation)
            ? null
            : $"the body of '{SceneObject.Name}' is at {body.Position}, its object at {Transform.Position}";

    /// <summary>A root's world position is its local one; reading that skips recomputing its matrix every step.</summary>
    private Vector3 WorldPosition() => Transform.Parent is null ? Transform.LocalPosition : Transform.Position;
}
