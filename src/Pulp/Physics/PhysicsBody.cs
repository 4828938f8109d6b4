using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pulp.Physics;

/// <summary>
/// A body of the world and the colliders fixed to it. <see cref="Position"/> and <see cref="Rotation"/> are those
/// of the body's own frame (its object's transform); the simulated body sits at the centre of mass of its solid colliders.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly List<PhysicsCollider> colliders = new();
    private readonly Action<Arbiter> beginCollide;
    private readonly Action<Arbiter> endCollide;
    private BodyMotion motion;
    private Vector3 framePosition;
    private Quaternion frameRotation;
    private Vector3 centerOfMass;
    private BodySettings settings;
    private float ownThickness = float.PositiveInfinity;
    private float reachRadius;
    private bool enabled = true;
    private Vector3? movePosition;
    private Quaternion? moveRotation;
    private JVector velocityBeforeMove;
    private JVector angularVelocityBeforeMove;
    private bool restoreVelocityAfterStep;
    private int movedInStep = -1;

    internal PhysicsBody(PhysicsWorld world, BodyMotion motion, Vector3 position, Quaternion rotation, in BodySettings settings)
    {
        World = world;
        this.motion = motion;
        this.settings = settings;
        framePosition = position;
        frameRotation = Quaternion.Normalize(rotation);
        beginCollide = OnBeginCollide;
        endCollide = OnEndCollide;
        AddToWorld();
    }

    public PhysicsWorld World { get; }

    /// <summary>Whatever the owner wants to find again from a contact.</summary>
    public object? Owner { get; set; }

    public ReadOnlyListView<PhysicsCollider> Colliders => new(colliders);

    public bool IsRemoved { get; private set; }

    public BodyMotion Motion
    {
        get => motion;
        set
        {
            if (motion == value) return;
            motion = value;
            World.ScanningChanged();
            if (Jitter is null) return;
            Jitter.MotionType = ToJitter(value);
            ApplySettings();
            World.ScheduleRecount(this);
            MarkMoved();
        }
    }

    /// <summary>A disabled body and its colliders are out of the world; enabling puts them back where the frame is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsRemoved) return;
            enabled = value;
            if (value) AddToWorld();
            else RemoveFromWorld();
        }
    }

    public Vector3 Position
    {
        get => Jitter is null ? framePosition : Jitter.Position.ToNumerics() - Vector3.Transform(centerOfMass, Rotation);
        set => SetPose(value, Rotation);
    }

    public Quaternion Rotation
    {
        get => Jitter is null ? frameRotation : Jitter.Orientation.ToNumerics();
        set => SetPose(Position, value);
    }

    /// <summary>Velocity of the centre of mass, units per second.</summary>
    public Vector3 Velocity
    {
        get => Jitter?.Velocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (Jitter is null || motion == BodyMotion.Static) return;
            Jitter.Velocity = value.ToJ();
            World.Stir(this);
        }
    }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Jitter?.AngularVelocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (Jitter is null || motion == BodyMotion.Static) return;
            Jitter.AngularVelocity = value.ToJ();
            World.Stir(this);
        }
    }

    /// <summary>The centre of mass in the body's frame.</summary>
    public Vector3 CenterOfMass => centerOfMass;

    /// <summary>Mass, positive and finite (default 1).</summary>
    public float Mass
    {
        get => settings.Mass;
        set => Settings = settings with { Mass = value };
    }

    public bool UseGravity
    {
        get => settings.UseGravity;
        set => Settings = settings with { UseGravity = value };
    }

    /// <inheritdoc cref="BodySettings.LinearDamping"/>
    public float LinearDamping
    {
        get => settings.LinearDamping;
        set => Settings = settings with { LinearDamping = value };
    }

    /// <inheritdoc cref="BodySettings.AngularDamping"/>
    public float AngularDamping
    {
        get => settings.AngularDamping;
        set => Settings = settings with { AngularDamping = value };
    }

    public AxisLock Locks
    {
        get => settings.Locks;
        set => Settings = settings with { Locks = value };
    }

    /// <summary>
    /// Continuous detection keeps a fast body from passing through thin solids between two steps; it costs a sweep per
    /// body and step, so it runs only while a body could pass through something (default: while it is fast). Its
    /// predicted contacts absorb bounces: a body meant to bounce at speed turns it off.
    /// </summary>
    public ContinuousDetection ContinuousDetection
    {
        get => settings.ContinuousDetection;
        set => Settings = settings with { ContinuousDetection = value };
    }

    /// <summary>Every setting at once, each already checked; a new mass rebuilds the shapes.</summary>
    internal BodySettings Settings
    {
        get => settings;
        set
        {
            var massChanged = value.Mass != settings.Mass;
            settings = value;
            if (Jitter is null) return;
            ApplySettings();
            if (massChanged) RebuildShapes();
        }
    }

    public bool IsSleeping => Jitter is { IsActive: false };

    internal RigidBody? Jitter { get; private set; }

    /// <summary>Set when a collider is a trigger or sits on a layer that skips some layers: its pairs go through the filter.</summary>
    internal bool NeedsPairFilter { get; private set; }

    /// <summary>
    /// Steps until the body's pair counts are taken afresh from the library. New shapes meet resting bodies one step
    /// late, so contacts of rebuilt colliders are held over that step instead of ending and beginning again.
    /// </summary>
    internal int StepsUntilRecount { get; set; }

    /// <summary>The step for which the body last went on the world's list of bodies to look at though asleep.</summary>
    internal int StirredFor { get; set; } = -1;

    /// <summary>Awake in the library, so simulated in its step (static bodies never are).</summary>
    internal bool IsAwake => motion != BodyMotion.Static && Jitter is { IsActive: true };

    /// <summary>How many of its colliders' pairs are held without a test while the body stands still; kept by <see cref="ContactPair.Held"/>.</summary>
    internal int HeldPairs { get; set; }

    /// <summary>Moves the body to <paramref name="position"/> during the next step (kinematic: by velocity, pushing what it meets).</summary>
    public void MovePosition(Vector3 position)
    {
        movePosition = position;
        World.Stir(this);
    }

    /// <summary>Turns the body to <paramref name="rotation"/> during the next step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        moveRotation = Quaternion.Normalize(rotation);
        World.Stir(this);
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        rotation = Quaternion.Normalize(rotation);
        framePosition = position;
        frameRotation = rotation;
        if (Jitter is null) return;
        // Each of the library's pose setters re-files the body in its broad phase, drops its cached contacts and wakes
        // what touches it; writing the position into its data first leaves that to the orientation's setter, once.
        Jitter.Data.Position = (position + Vector3.Transform(centerOfMass, rotation)).ToJ();
        Jitter.Orientation = rotation.ToJ();
        MarkMoved();
    }

    /// <summary>Pushes a dynamic body away from <paramref name="position"/>; see <see cref="ExplosionImpulse"/>.</summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Jitter is null || motion != BodyMotion.Dynamic) return;
        var push = ExplosionImpulse.Of(force, position, radius, upwardsModifier, Jitter.Position.ToNumerics());
        if (push == Vector3.Zero) return;
        var change = mode switch
        {
            ForceMode.VelocityChange => push,
            ForceMode.Impulse => push / settings.Mass,
            ForceMode.Acceleration => push * World.StepLength,
            _ => push * World.StepLength / settings.Mass,
        };
        Jitter.Velocity += change.ToJ();
        World.Stir(this);
    }

    /// <summary>Takes the body and its colliders out of the world for good.</summary>
    public void Remove()
    {
        if (IsRemoved) return;
        if (Jitter is not null) WakeTouchingBodies();
        // Marked first, so that its colliders leave without rebuilding the shapes of a body that is going.
        IsRemoved = true;
        foreach (var collider in colliders.ToArray()) collider.Remove();
        RemoveFromWorld();
        World.Forget(this);
    }

    internal bool MovesIn(int step) => movedInStep == step || IsAwake;

    internal void MarkMoved()
    {
        movedInStep = World.UpcomingStep;
        World.Stir(this);
    }

    internal void Attach(PhysicsCollider collider)
    {
        colliders.Add(collider);
        RebuildShapes();
    }

    internal void Detach(PhysicsCollider collider)
    {
        World.Unregister(collider);
        colliders.Remove(collider);
        if (!IsRemoved) RebuildShapes();
    }

    /// <returns>Whether the body makes a kinematic move in this step, whose velocities <see cref="EndStep"/> puts back.</returns>
    internal bool BeginStep(float dt)
    {
        if (Jitter is null) return false;
        if (movePosition is null && moveRotation is null) return false;
        var targetRotation = moveRotation ?? Rotation;
        var targetPosition = movePosition ?? Position;
        movePosition = null;
        moveRotation = null;
        if (motion != BodyMotion.Kinematic)
        {
            SetPose(targetPosition, targetRotation);
            return false;
        }
        velocityBeforeMove = Jitter.Velocity;
        angularVelocityBeforeMove = Jitter.AngularVelocity;
        restoreVelocityAfterStep = true;
        var targetCenter = targetPosition + Vector3.Transform(centerOfMass, targetRotation);
        Jitter.Velocity = ((targetCenter - Jitter.Position.ToNumerics()) / dt).ToJ();
        Jitter.AngularVelocity = TurnRate(Rotation, targetRotation, dt).ToJ();
        return true;
    }

    internal void EndStep()
    {
        if (!restoreVelocityAfterStep || Jitter is null) return;
        restoreVelocityAfterStep = false;
        Jitter.Velocity = velocityBeforeMove;
        Jitter.AngularVelocity = angularVelocityBeforeMove;
    }

    /// <summary>The library's friction and restitution belong to bodies: the largest among the solid colliders.</summary>
    internal void ApplyMaterial()
    {
        if (Jitter is null) return;
        float friction = 0f, restitution = 0f;
        var any = false;
        foreach (var collider in colliders)
        {
            if (!collider.Participates || collider.IsTrigger) continue;
            friction = any ? MathF.Max(friction, collider.Friction) : collider.Friction;
            restitution = any ? MathF.Max(restitution, collider.Bounciness) : collider.Bounciness;
            any = true;
        }
        if (!any) return;
        Jitter.Friction = friction;
        Jitter.Restitution = restitution;
    }

    /// <summary>Damping is lost per step in the library; this keeps the per-second rate whatever the step length.</summary>
    internal void ApplyDamping()
    {
        if (Jitter is null) return;
        var dt = World.StepLength;
        Jitter.Damping = (PerStep(settings.LinearDamping, dt), PerStep(settings.AngularDamping, dt));
    }

    /// <summary>
    /// Rebuilds every shape from the colliders, places the body at the new centre of mass and sets its mass: the one
    /// path for a change of a collider's geometry, placement, layer, trigger flag, enablement or body, invalidating
    /// the scanning list, the pair filter flag, thicknesses, material, the moved mark and the pair counts.
    /// </summary>
    internal void RebuildShapes()
    {
        World.ScanningChanged();
        if (Jitter is null) return;
        var position = Position;
        var rotation = Rotation;
        WakeTouchingBodies();
        foreach (var collider in colliders) World.Unregister(collider);
        if (Jitter.Shapes.Count > 0) Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);

        var center = CenterOfSolids();
        centerOfMass = center.LengthSquared() > 1e-10f ? center : Vector3.Zero;
        BuildAll(centerOfMass);

        AddShapes(givingMass: true);
        Jitter.SetMassInertia(settings.Mass);
        AddShapes(givingMass: false);

        NeedsPairFilter = false;
        ownThickness = float.PositiveInfinity;
        reachRadius = 0f;
        foreach (var collider in colliders)
        {
            var solid = collider.Participates && !collider.IsTrigger;
            collider.Thickness = solid ? collider.Geometry.ThicknessAt(collider.Placement) : float.PositiveInfinity;
            World.Register(collider);
            if (collider.Participates && (collider.IsTrigger || !World.Layers.CollidesWithAll(collider.Layer))) NeedsPairFilter = true;
            if (solid) ownThickness = MathF.Min(ownThickness, collider.Thickness);
            reachRadius = MathF.Max(reachRadius, FurthestFromCentre(collider.Shapes));
        }
        ApplyMaterial();
        SetPose(position, rotation);
        World.ScheduleRecount(this);
    }

    /// <summary>Bodies resting on the old shapes must wake to find the new ones (or none), or they would hang in the air asleep.</summary>
    private void WakeTouchingBodies()
    {
        if (motion != BodyMotion.Static) Jitter!.SetActivationState(true);
        foreach (var collider in colliders)
            foreach (var pair in collider.Pairs)
            {
                var other = pair.Other(collider).Body;
                if (other.motion != BodyMotion.Static) other.Jitter?.SetActivationState(true);
            }
    }

    private void BuildAll(Vector3 center)
    {
        foreach (var collider in colliders)
        {
            if (!collider.Participates) continue;
            var placement = collider.Placement;
            collider.Geometry.BuildShapes(placement with { Translation = placement.Translation - center }, collider.Shapes);
        }
    }

    /// <summary>Where the solid colliders' centre of mass lies in the body's frame, worked out before any shape is placed.</summary>
    private Vector3 CenterOfSolids()
    {
        var total = 0f;
        var weighted = Vector3.Zero;
        var spare = World.Spares.Of<RigidBodyShape>();
        var scratch = spare.Take();
        foreach (var collider in colliders)
        {
            if (!GivesMass(collider)) continue;
            var (volume, moment) = collider.Geometry.MassAt(collider.Placement, scratch);
            total += volume;
            weighted += moment;
        }
        spare.Give(scratch);
        return total > 0f ? weighted / total : Vector3.Zero;
    }

    private void AddShapes(bool givingMass)
    {
        foreach (var collider in colliders)
            if (GivesMass(collider) == givingMass && collider.Shapes.Count > 0) Jitter!.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
    }

    private static bool GivesMass(PhysicsCollider collider) => collider.Participates && !collider.IsTrigger && collider.Geometry.HasVolume;

    private void AddToWorld()
    {
        var jitter = World.Jitter.CreateRigidBody();
        Jitter = jitter;
        jitter.Tag = this;
        jitter.MotionType = ToJitter(motion);
        ApplySettings();
        jitter.BeginCollide += beginCollide;
        jitter.EndCollide += endCollide;
        jitter.Orientation = frameRotation.ToJ();
        jitter.Position = framePosition.ToJ();
        centerOfMass = Vector3.Zero;
        RebuildShapes();
    }

    // Both bodies of a contact hear of it; the first one reports it.
    private void OnBeginCollide(Arbiter arbiter)
    {
        if (ReferenceEquals(arbiter.Body1, Jitter)) World.Contacts.OnArbiterBegin(arbiter);
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        if (ReferenceEquals(arbiter.Body1, Jitter)) World.Contacts.OnArbiterEnd(arbiter);
    }

    private void RemoveFromWorld()
    {
        if (Jitter is null) return;
        foreach (var collider in colliders)
        {
            World.Contacts.RemoveAll(collider);
            World.Unregister(collider);
        }
        framePosition = Position;
        frameRotation = Rotation;
        World.Jitter.Remove(Jitter);
        Jitter = null;
        // Out of the world it moves in no step, though it may still be on the list of bodies stirred for the next.
        movedInStep = -1;
        movePosition = null;
        moveRotation = null;
        restoreVelocityAfterStep = false;
    }

    /// <summary>Hands every setting but the mass (which the shapes need) to the library's body.</summary>
    private void ApplySettings()
    {
        var jitter = Jitter!;
        jitter.AffectedByGravity = settings.UseGravity;
        jitter.AllowedMotion = settings.Locks.ToAllowedMotion();
        jitter.EnableCcd = settings.ContinuousDetection == ContinuousDetection.Always && motion != BodyMotion.Static;
        ApplyDamping();
    }

    /// <summary>Swept in the steps it needs it, as <see cref="SweepNeeded"/> decides, rather than always or never.</summary>
    internal bool SweptWhenFast => settings.ContinuousDetection == ContinuousDetection.WhenFast && motion != BodyMotion.Static && Jitter is not null;

    /// <summary>Whether the body is swept in the coming step; cleared as the step begins, then set by <see cref="LookForPassingSolids"/>.</summary>
    internal bool SweepNeeded { get; set; }

    /// <summary>
    /// Two solids closing on each other by less in a step than the gap between them and half their thicknesses
    /// together cannot end the step past the middle of their overlap, where the contact would push them out the far
    /// sides; both are swept in the steps in which they could close faster than that. The faster of the two finds the
    /// other: they close by at most twice its travel, so only a body that travels a quarter of its own thickness in a
    /// step looks, and only that far; the other is swept too only if it is fast as well. Travel is the centre's: a
    /// turn is left to the contacts.
    /// </summary>
    internal void LookForPassingSolids(float dt)
    {
        if (SweptWhenFast && CouldCloseFast(dt)) World.MarkPassingSolids(this, Reachable(2f * Jitter!.Velocity.Length() * dt), dt);
    }

    /// <summary>
    /// Whether the body is fast enough to be the faster of two solids that pass through each other; a slower one is
    /// met by the other's sweep, as a resting body is.
    /// </summary>
    internal bool CouldCloseFast(float dt) => Jitter is not null && 2f * Jitter.Velocity.Length() * dt > ownThickness / 2f;

    internal void ApplySweep()
    {
        if (SweptWhenFast && Jitter!.EnableCcd != SweepNeeded) Jitter.EnableCcd = SweepNeeded;
    }

    /// <summary>How far the body moves towards <paramref name="shape"/>'s in a step of <paramref name="dt"/>, seen from that body.</summary>
    internal JVector TravelTowards(RigidBodyShape shape, float dt) => (Jitter!.Velocity - shape.RigidBody.Velocity) * dt;

    /// <summary>Whether <paramref name="travel"/> could take the body past <paramref name="shape"/> were that shape as thin as can be: the cheap test before its collider is looked up.</summary>
    internal bool MayPass(RigidBodyShape shape, in JVector travel) => travel.Length() > GapTo(shape.WorldBoundingBox) + ownThickness / 2f;

    /// <summary>
    /// Whether <paramref name="other"/>, a solid met through <paramref name="shape"/>, lies close enough along
    /// <paramref name="travel"/> for the body to pass its middle. Only the approach along the line between their
    /// nearest points brings separate solids together: pieces flying apart are left alone, and shapes that already
    /// overlap have their contact.
    /// </summary>
    internal bool CouldPass(PhysicsCollider other, RigidBodyShape shape, in JVector travel)
    {
        var depth = (ownThickness + other.Thickness) / 2f;
        if (travel.Length() <= GapTo(shape.WorldBoundingBox) + depth) return false;
        foreach (var collider in colliders)
        {
            if (!collider.Participates || collider.IsTrigger) continue;
            foreach (var own in collider.Shapes)
                if (ShapeDistance.Between(own, shape, out var normal, out var distance) && JVector.Dot(travel, normal) > distance + depth) return true;
        }
        return false;
    }

    /// <summary>How far <paramref name="bounds"/> lie at least from the body's surface, which reaches no further than its radius about its centre.</summary>
    private float GapTo(in JBoundingBox bounds)
    {
        var centre = Jitter!.Position;
        var outside = JVector.Max(JVector.Max(bounds.Min - centre, centre - bounds.Max), JVector.Zero);
        return MathF.Max(0f, outside.Length() - reachRadius);
    }

    /// <summary>Where what meets the body within a step can be: as far about its centre as its surface reaches, and as far again as the two can close.</summary>
    private JBoundingBox Reachable(float closing)
    {
        var centre = Jitter!.Position;
        var extent = new JVector(reachRadius + closing);
        return new JBoundingBox(centre - extent, centre + extent);
    }

    /// <summary>How far from the centre of mass the shapes reach, whichever way the body turns.</summary>
    private static float FurthestFromCentre(List<RigidBodyShape> shapes)
    {
        var found = 0f;
        var rotation = JQuaternion.Identity;
        var origin = JVector.Zero;
        foreach (var shape in shapes)
        {
            shape.CalculateBoundingBox(in rotation, in origin, out var box);
            found = MathF.Max(found, JVector.Max(JVector.Abs(box.Min), JVector.Abs(box.Max)).Length());
        }
        return found;
    }

    private static float PerStep(float perSecond, float dt) => Math.Clamp(perSecond * dt / (1f + perSecond * dt), 0f, 1f);

    private static MotionType ToJitter(BodyMotion motion) => motion switch
    {
        BodyMotion.Static => MotionType.Static,
        BodyMotion.Kinematic => MotionType.Kinematic,
        _ => MotionType.Dynamic,
    };

    /// <summary>The angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/> seconds.</summary>
    private static Vector3 TurnRate(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = -delta;
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }
}
