using System.Numerics;

namespace Pulp.Physics;

/// <summary>
/// A solid or trigger volume on an object. It belongs to the nearest enabled <see cref="Rigidbody"/> on its object or
/// an ancestor; with none it is static. It is in the world while enabled on an active object.
/// </summary>
public abstract class Collider : Component, ITransformWatcher
{
    private bool isTrigger;
    private SurfaceMaterial material = SurfaceMaterial.Default;

    [NonSerialized] private PhysicsModule? module;
    [NonSerialized] private PhysicsCollider? physics;
    [NonSerialized] private PhysicsBody? staticBody;
    [NonSerialized] private Rigidbody? attached;
    [NonSerialized] private Vector3 syncedPosition;
    [NonSerialized] private Quaternion syncedRotation;
    [NonSerialized] private int syncedVersion = -1;
    [NonSerialized] private ITransformWatcher? nextWatcher;
    [NonSerialized] private bool pullQueued;

    /// <summary>A trigger reports contacts through <see cref="ITriggerBeginHandler"/> and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            if (physics is not null) physics.IsTrigger = value;
        }
    }

    /// <summary>Friction coefficient, 0 or more (default 0.6); see <see cref="PhysicsCollider.Friction"/>.</summary>
    public float Friction
    {
        get => material.Friction;
        set => Use(material with { Friction = value });
    }

    /// <summary>Restitution 0..1 (default 0); a contact bounces by the larger side's value.</summary>
    public float Bounciness
    {
        get => material.Bounciness;
        set => Use(material with { Bounciness = value });
    }

    /// <summary>Each setter checks its value before this takes the whole material; the collider, if any, takes it in one call.</summary>
    private void Use(in SurfaceMaterial value)
    {
        material = value;
        if (physics is not null) physics.Material = value;
    }

    /// <summary>The rigid body this collider belongs to, or null while it is static (or out of the world).</summary>
    public Rigidbody? AttachedRigidbody => attached;

    /// <summary>The collider in the physics world, or null while it is out of it.</summary>
    internal PhysicsCollider? Physics => physics;

    /// <summary>The solid to build, in the object's own space; null for none yet (a mesh collider without a mesh).</summary>
    private protected abstract ColliderGeometry? CreateGeometry();

    /// <summary>Rebuilds the solid after a change of its dimensions.</summary>
    protected void RefreshGeometry()
    {
        if (!IsActiveAndEnabled) return;
        var geometry = CreateGeometry();
        if (geometry is null) Leave();
        else if (physics is null) Join();
        else physics.Geometry = geometry;
    }

    protected internal sealed override void OnEnable() => Join();

    protected internal sealed override void OnDisable() => Leave();

    /// <summary>Moves the collider to the body it belongs to now.</summary>
    internal void Reattach()
    {
        if (physics is null) return;
        var owner = FindRigidbody();
        attached?.Release(this);
        attached = owner;
        owner?.Adopt(this);
        var (body, placement) = Target();
        physics.AttachTo(body, placement);
        if (owner is not null) DropStaticBody();
    }

    internal void Leave()
    {
        if (physics is null) return;
        physics.Remove();
        physics = null;
        module!.Remove(this);
        attached?.Release(this);
        attached = null;
        DropStaticBody();
    }

    internal Rigidbody? FindRigidbody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var rigidbody = t.SceneObject.GetComponent<Rigidbody>();
            if (rigidbody is { Body: not null, IsActiveAndEnabled: true }) return rigidbody;
        }
        return null;
    }

    ITransformWatcher? ITransformWatcher.NextWatcher
    {
        get => nextWatcher;
        set => nextWatcher = value;
    }

    void ITransformWatcher.Changed() => module?.QueuePull(this, ref pullQueued);

    /// <summary>Follows the object's moves, scale and layer made since the last step.</summary>
    internal void PullTransform()
    {
        pullQueued = false;
        if (physics is null) return;
        if (physics.Layer != SceneObject.Layer) physics.Layer = SceneObject.Layer;
        // A collider whose transform has not changed since the last step has nothing to follow.
        if (Transform.WorldVersion == syncedVersion) return;
        // Its body moving the object it sits on leaves the collider where it was within the body.
        var onlyMoved = attached is not null && attached.OnlyPushedSince(Transform, syncedVersion);
        syncedVersion = Transform.WorldVersion;
        if (onlyMoved) return;
        // A move in the hierarchy may have put the collider under another body, or out from under its own.
        if (!ReferenceEquals(FindRigidbody(), attached))
        {
            Reattach();
            return;
        }
        if (staticBody is not null)
        {
            var position = Transform.Position;
            var rotation = Transform.Rotation;
            if (position != syncedPosition || rotation != syncedRotation)
            {
                staticBody.SetPose(position, rotation);
                syncedPosition = position;
                syncedRotation = rotation;
            }
        }
        physics.Placement = Placement();
    }

    /// <summary>What is wrong, if anything, with the collider's body and place against its object's; the slow answer to what the pulls keep.</summary>
    internal string? Mismatch()
    {
        if (physics is null) return null;
        var name = $"the collider of '{SceneObject.Name}'";
        var owner = FindRigidbody();
        if (!ReferenceEquals(owner, attached)) return $"{name} follows '{attached?.SceneObject.Name}' but belongs to '{owner?.SceneObject.Name}'";
        if (!ReferenceEquals(physics.Body, attached?.Body ?? staticBody)) return $"{name} is on another body than its own";
        if (physics.Placement != Placement()) return $"{name} sits at {physics.Placement} in its body, its object at {Placement()}";
        if (staticBody is not null && !PhysicsModule.SamePose(staticBody.Position, staticBody.Rotation, Transform.Position, Transform.Rotation))
            return $"{name} stands at {staticBody.Position}, its object at {Transform.Position}";
        return null;
    }

    private void Join()
    {
        var geometry = CreateGeometry();
        if (geometry is null || physics is not null) return;
        module = PhysicsModule.For(SceneObject.Engine);
        attached = FindRigidbody();
        attached?.Adopt(this);
        var (body, placement) = Target();
        physics = module.World.CreateCollider(body, geometry, placement, isTrigger, SceneObject.Layer, material);
        physics.Owner = this;
        module.Add(this);
    }

    private (PhysicsBody Body, ShapePlacement Placement) Target()
    {
        syncedVersion = -1;
        if (attached?.Body is { } body) return (body, Placement());
        syncedPosition = Transform.Position;
        syncedRotation = Transform.Rotation;
        staticBody ??= module!.World.CreateBody(BodyMotion.Static, syncedPosition, syncedRotation);
        staticBody.SetPose(syncedPosition, syncedRotation);
        return (staticBody, Placement());
    }

    /// <summary>
    /// The collider's place in its body's frame, composed from the local transforms up to the body's object so that an
    /// unchanged hierarchy gives the same value every step.
    /// </summary>
    private ShapePlacement Placement()
    {
        var frame = attached is not null ? attached.Transform : Transform;
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        var scale = Vector3.One;
        for (var t = Transform; !ReferenceEquals(t, frame); t = t.Parent!)
        {
            position = t.LocalPosition + Vector3.Transform(t.LocalScale * position, t.LocalRotation);
            rotation = t.LocalRotation * rotation;
            scale = t.LocalScale * scale;
        }
        var frameScale = frame.LossyScale;
        return new ShapePlacement(frameScale * scale, rotation, frameScale * position);
    }

    private void DropStaticBody()
    {
        staticBody?.Remove();
        staticBody = null;
    }
}
