using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Pulp.Physics;

/// <summary>
/// A simulated world: bodies with colliders, layer filtering, contact begin/end reports for every pair whatever
/// the motion types, and ray casts. One step: <see cref="Simulate"/> then <see cref="DispatchContacts"/>
/// (<see cref="Step"/> does both), so that the owner can copy poses out in between.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>The library is tuned for steps of 1/60 s or less; the engine's default step is 0.02 s.</summary>
    public const int Substeps = 2;

    /// <summary>
    /// From how many awake bodies the library spreads a step over its worker threads. Below it the threads save no
    /// time and only keep cores busy; results stay repeatable either way.
    /// </summary>
    public const int MultithreadedFromAwakeBodies = 100;

    private readonly Dictionary<ulong, PhysicsCollider> shapeOwners = new();
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<PhysicsCollider> colliders = new();
    private readonly List<PhysicsCollider> scanning = new();
    private bool scanningStale;
    private readonly List<PhysicsBody> movingFixedBodies = new();
    private readonly List<PhysicsBody> awake = new();
    private readonly List<PhysicsBody> stirred = new();
    private readonly List<PhysicsBody> recounting = new();
    private readonly List<PhysicsBody> movingKinematically = new();
    private readonly OverlapScanner scanner;
    private int nextColliderId;
    private float stepLength = 0.02f;

    public PhysicsWorld()
    {
        Jitter = new World
        {
            BroadPhaseFilter = new PairFilter(this),
            SubstepCount = Substeps,
            SolveMode = SolveMode.Deterministic,
        };
        Contacts = new ContactTracker(this);
        Contacts.Began += pair => ContactBegan?.Invoke(pair);
        Contacts.Ended += pair => ContactEnded?.Invoke(pair);
        scanner = new OverlapScanner(this, Contacts);
        Layers.Changed += RefilterAll;
    }

    /// <summary>Raised by <see cref="DispatchContacts"/> once per pair when its contact begins.</summary>
    public event Action<ContactPair>? ContactBegan;

    /// <summary>Raised once per begun pair when the contact ends or a side leaves the world.</summary>
    public event Action<ContactPair>? ContactEnded;

    public LayerCollisionMatrix Layers { get; } = new();

    public Vector3 Gravity
    {
        get => Jitter.Gravity.ToNumerics();
        set => Jitter.Gravity = value.ToJ();
    }

    /// <summary>Lets bodies that came to rest sleep until something touches or moves them.</summary>
    public bool AllowSleeping
    {
        get => Jitter.AllowDeactivation;
        set => Jitter.AllowDeactivation = value;
    }

    /// <summary>Number of steps simulated so far.</summary>
    public int StepIndex { get; private set; }

    /// <summary>Length of the last step (of the next, before the first), seconds.</summary>
    public float StepLength
    {
        get => stepLength;
        private set
        {
            if (value == stepLength) return;
            stepLength = value;
            foreach (var body in bodies) body.ApplyDamping();
        }
    }

    public IReadOnlyList<PhysicsBody> Bodies => bodies;

    internal World Jitter { get; }

    /// <summary>True inside <see cref="Simulate"/>: a body moved now counts as moved in this step.</summary>
    internal bool IsSimulating { get; private set; }

    internal ContactTracker Contacts { get; }

    /// <summary>The step a body moved now moves in: this one while simulating, else the next.</summary>
    internal int UpcomingStep => IsSimulating ? StepIndex : StepIndex + 1;

    /// <summary>How long the library itself took over the last step, for telling its share from the layer's.</summary>
    internal TimeSpan LibraryStepTime { get; private set; }

    public PhysicsBody CreateBody(BodyMotion motion, Vector3 position = default, Quaternion? rotation = null)
    {
        var body = new PhysicsBody(this, motion, position, rotation ?? Quaternion.Identity);
        bodies.Add(body);
        return body;
    }

    /// <summary>A new collider on <paramref name="body"/>; its shapes are built once, as a trigger or not and on its layer from the start.</summary>
    public PhysicsCollider CreateCollider(PhysicsBody body, ColliderGeometry geometry, ShapePlacement? placement = null, bool isTrigger = false, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(geometry);
        if (!ReferenceEquals(body.World, this) || body.IsRemoved) throw new ArgumentException("The body is not in this world.", nameof(body));
        var collider = new PhysicsCollider(nextColliderId++, body, geometry, placement ?? ShapePlacement.Identity, isTrigger, layer);
        colliders.Add(collider);
        scanningStale = true;
        body.Attach(collider);
        return collider;
    }

    public void Step(float dt)
    {
        Simulate(dt);
        DispatchContacts();
    }

    /// <summary>Advances the world by <paramref name="dt"/> seconds and works out which contacts began and ended.</summary>
    public void Simulate(float dt)
    {
        if (!(dt > 0f)) throw new ArgumentOutOfRangeException(nameof(dt), dt, "A step lasts more than 0 seconds.");
        StepLength = dt;
        StepIndex++;
        IsSimulating = true;
        try
        {
            Advance(dt);
        }
        finally
        {
            IsSimulating = false;
        }
    }

    /// <summary>
    /// Looks only at the bodies awake in the library and those stirred since their last step (moved, pushed, told to
    /// move, rebuilt), not at every body: a settled world sleeps almost whole.
    /// </summary>
    private void Advance(float dt)
    {
        awake.Clear();
        CollectAwakeBodies(awake);
        foreach (var body in awake)
            if (body.BeginStep(dt)) movingKinematically.Add(body);
        for (var i = 0; i < stirred.Count; i++)
            if (!stirred[i].IsAwake && stirred[i].BeginStep(dt)) movingKinematically.Add(stirred[i]);
        var libraryStart = Stopwatch.GetTimestamp();
        Jitter.Step(dt, awake.Count >= MultithreadedFromAwakeBodies);
        LibraryStepTime = Stopwatch.GetElapsedTime(libraryStart);
        foreach (var body in movingKinematically) body.EndStep();
        movingKinematically.Clear();
        movingFixedBodies.Clear();
        awake.Clear();
        CollectAwakeBodies(awake);
        foreach (var body in awake) NoteMoving(body);
        foreach (var body in stirred)
            if (!body.IsAwake && body.MovesIn(StepIndex)) NoteMoving(body);
        ForgetStirred();
        Recount();
        scanner.Scan(ScanningColliders(), movingFixedBodies);
        Contacts.Evaluate();
    }

    /// <summary>The colliders the overlap test runs for, in creation order: triggers and those of kinematic bodies, a few among many.</summary>
    private List<PhysicsCollider> ScanningColliders()
    {
        if (!scanningStale) return scanning;
        scanningStale = false;
        scanning.Clear();
        foreach (var collider in colliders)
            if (collider.IsTrigger || collider.Body.Motion == BodyMotion.Kinematic) scanning.Add(collider);
        return scanning;
    }

    /// <summary>Called when a collider may have started or stopped being one the overlap test runs for.</summary>
    internal void ScanningChanged() => scanningStale = true;

    private void NoteMoving(PhysicsBody body)
    {
        if (body.Motion != BodyMotion.Dynamic) movingFixedBodies.Add(body);
        if (body.HeldPairs > 0) Contacts.Release(body);
    }

    /// <summary>Keeps only the bodies stirred for a later step (by handlers of this one's reports).</summary>
    private void ForgetStirred()
    {
        var kept = 0;
        for (var i = 0; i < stirred.Count; i++)
            if (stirred[i].StirredFor > StepIndex) stirred[kept++] = stirred[i];
        stirred.RemoveRange(kept, stirred.Count - kept);
    }

    private void Recount()
    {
        var kept = 0;
        for (var i = 0; i < recounting.Count; i++)
        {
            var body = recounting[i];
            if (body.IsRemoved) body.StepsUntilRecount = 0;
            else if (--body.StepsUntilRecount == 0) Contacts.Recount(body);
            else recounting[kept++] = body;
        }
        recounting.RemoveRange(kept, recounting.Count - kept);
    }

    /// <summary>Raises the contact events worked out by the last <see cref="Simulate"/> and any ends since.</summary>
    public void DispatchContacts() => Contacts.Dispatch();

    /// <summary>The first solid (non-trigger) collider on a layer of <paramref name="layerMask"/> along the ray.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out PhysicsRayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerCollisionMatrix.AllLayers)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return false;
        var unit = Vector3.Normalize(direction);
        bool Accept(IDynamicTreeProxy proxy) =>
            proxy is RigidBodyShape shape && TryGetOwner(shape.ShapeId, out var owner) && !owner.IsTrigger && LayerCollisionMatrix.InMask(owner.Layer, layerMask);
        var found = float.IsPositiveInfinity(maxDistance)
            ? Jitter.DynamicTree.RayCast(origin.ToJ(), unit.ToJ(), Accept, null, out var proxy, out var normal, out var distance)
            : Jitter.DynamicTree.RayCast(origin.ToJ(), unit.ToJ(), maxDistance, Accept, null, out proxy, out normal, out distance);
        if (!found || proxy is not RigidBodyShape hitShape || !TryGetOwner(hitShape.ShapeId, out var collider)) return false;
        hit = new PhysicsRayHit(collider, origin + unit * distance, normal.ToNumerics(), distance);
        return true;
    }

    /// <summary>Adds every awake body that can move (dynamic or kinematic) to <paramref name="into"/>.</summary>
    /// <summary>The non-static bodies awake in the library as the last step ended, worked out once for that step.</summary>
    internal List<PhysicsBody> AwakeAfterStep => awake;

    private void CollectAwakeBodies(List<PhysicsBody> into)
    {
        foreach (var jitter in Jitter.RigidBodies.Active)
            if (jitter.Tag is PhysicsBody { Motion: not BodyMotion.Static } body) into.Add(body);
    }

    public void Dispose() => Jitter.Dispose();

    /// <summary>Puts <paramref name="body"/> on the list of bodies to look at in the coming step even if asleep.</summary>
    internal void Stir(PhysicsBody body)
    {
        var step = UpcomingStep;
        if (body.StirredFor == step) return;
        body.StirredFor = step;
        stirred.Add(body);
    }

    /// <summary>Takes the body's pair counts afresh from the library two steps from now (see <see cref="PhysicsBody.StepsUntilRecount"/>).</summary>
    internal void ScheduleRecount(PhysicsBody body)
    {
        if (body.StepsUntilRecount == 0) recounting.Add(body);
        body.StepsUntilRecount = 2;
    }

    internal bool TryGetOwner(ulong shapeId, out PhysicsCollider collider) => shapeOwners.TryGetValue(shapeId, out collider!);

    internal void Register(PhysicsCollider collider)
    {
        foreach (var shape in collider.Shapes) shapeOwners[shape.ShapeId] = collider;
    }

    internal void Unregister(PhysicsCollider collider)
    {
        foreach (var shape in collider.Shapes) shapeOwners.Remove(shape.ShapeId);
        collider.Shapes.Clear();
    }

    /// <summary>The thinnest solid of another body that <paramref name="body"/> collides with and that reaches into <paramref name="region"/> (infinite for none).</summary>
    internal float ThinnestSolidWithin(PhysicsBody body, in JBoundingBox region)
    {
        var search = new ThinnestSolidSearch(this, body);
        Jitter.DynamicTree.Query(ref search, region);
        return search.Thinnest;
    }

    private bool IsSolidFacing(PhysicsCollider solid, PhysicsBody body) =>
        !ReferenceEquals(solid.Body, body) && solid.Participates && !solid.IsTrigger && Meets(body, solid.Layer);

    private bool Meets(PhysicsBody body, int layer)
    {
        foreach (var collider in body.Colliders)
            if (collider.Participates && !collider.IsTrigger && Layers.Collides(collider.Layer, layer)) return true;
        return false;
    }

    internal void Forget(PhysicsCollider collider)
    {
        colliders.Remove(collider);
        scanningStale = true;
    }

    internal void Forget(PhysicsBody body) => bodies.Remove(body);

    private struct ThinnestSolidSearch(PhysicsWorld world, PhysicsBody body) : ISink<IDynamicTreeProxy>
    {
        public float Thinnest = float.PositiveInfinity;

        public void Add(in IDynamicTreeProxy proxy)
        {
            if (proxy is RigidBodyShape shape && world.TryGetOwner(shape.ShapeId, out var solid) && solid.Thickness < Thinnest && world.IsSolidFacing(solid, body))
                Thinnest = solid.Thickness;
        }
    }

    private void RefilterAll()
    {
        foreach (var collider in colliders) Contacts.RemoveAll(collider);
        foreach (var body in bodies) body.RebuildShapes();
    }
}
