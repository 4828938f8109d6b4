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
internal sealed class PhysicsWorld : IDisposable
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
    private readonly List<PhysicsBody> stepping = new();
    private readonly List<PhysicsBody> stirred = new();
    private readonly List<PhysicsBody> recounting = new();
    private readonly List<PhysicsBody> movingKinematically = new();
    private readonly OverlapScanner scanner;
    private int nextColliderId;
    private float stepLength = 0.02f;

    internal PhysicsWorld(SpareListSets spares)
    {
        Spares = spares;
        Rules = new PairRules(Layers);
        Diagnostics = new PhysicsDiagnostics(this);
        Jitter = new World
        {
            BroadPhaseFilter = new PairFilter(this, Rules),
            SubstepCount = Substeps,
            SolveMode = SolveMode.Deterministic,
        };
        Contacts = new ContactTracker(this);
        Contacts.Began += pair => ContactBegan?.Invoke(pair);
        Contacts.Ended += pair => ContactEnded?.Invoke(pair);
        scanner = new OverlapScanner(this, Contacts, Rules);
        Layers.Changed += RefilterAll;
    }

    /// <summary>Raised by <see cref="DispatchContacts"/> once per pair when its contact begins.</summary>
    public event Action<ContactPair>? ContactBegan;

    /// <summary>Raised once per begun pair when the contact ends or a side leaves the world.</summary>
    public event Action<ContactPair>? ContactEnded;

    public LayerCollisionMatrix Layers { get; } = new();

    /// <summary>Times and counts of the steps, for benchmarks and profiling.</summary>
    public PhysicsDiagnostics Diagnostics { get; }

    internal PairRules Rules { get; }

    /// <summary>The engine's emptied lists, for the world's walks to reuse.</summary>
    internal SpareListSets Spares { get; }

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

    public PhysicsBody CreateBody(BodyMotion motion, Vector3 position = default, Quaternion? rotation = null) =>
        CreateBody(motion, position, rotation ?? Quaternion.Identity, BodySettings.Default);

    /// <summary>A new body, in the world with every setting from the start.</summary>
    internal PhysicsBody CreateBody(BodyMotion motion, Vector3 position, Quaternion rotation, in BodySettings settings)
    {
        var body = new PhysicsBody(this, motion, position, rotation, settings);
        bodies.Add(body);
        return body;
    }

    /// <summary>A new collider on <paramref name="body"/>; its shapes are built once, as a trigger or not and on its layer from the start.</summary>
    public PhysicsCollider CreateCollider(PhysicsBody body, ColliderGeometry geometry, ShapePlacement? placement = null, bool isTrigger = false, int layer = 0) =>
        CreateCollider(body, geometry, placement ?? ShapePlacement.Identity, isTrigger, layer, SurfaceMaterial.Default);

    /// <summary>A new collider, joining its body with its surface material from the start.</summary>
    internal PhysicsCollider CreateCollider(PhysicsBody body, ColliderGeometry geometry, ShapePlacement placement, bool isTrigger, int layer, in SurfaceMaterial material)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(geometry);
        if (!ReferenceEquals(body.World, this) || body.IsRemoved) throw new ArgumentException("The body is not in this world.", nameof(body));
        var collider = new PhysicsCollider(nextColliderId++, body, geometry, placement, isTrigger, layer, material);
        colliders.Add(collider);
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
        stepping.Clear();
        CollectAwakeBodies(stepping);
        foreach (var body in stirred)
            if (!body.IsAwake) stepping.Add(body);
        // Sweeps are decided once every kinematic move has its velocity.
        foreach (var body in stepping)
        {
            if (body.BeginStep(dt)) movingKinematically.Add(body);
            body.SweepNeeded = false;
        }
        foreach (var body in stepping) body.LookForPassingSolids(dt);
        foreach (var body in stepping) body.ApplySweep();
        var libraryStart = Stopwatch.GetTimestamp();
        Jitter.Step(dt, awake.Count >= MultithreadedFromAwakeBodies);
        LibraryStepTime = Stopwatch.GetElapsedTime(libraryStart);
        foreach (var body in movingKinematically) body.EndStep();
        movingKinematically.Clear();
        stepping.Clear();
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
            if (PairRules.Scans(collider)) scanning.Add(collider);
        return scanning;
    }

    /// <summary>The colliders the last step's overlap test ran for.</summary>
    internal IReadOnlyList<PhysicsCollider> ScanningAfterStep => scanning;

    internal IReadOnlyList<PhysicsCollider> Colliders => colliders;

    /// <summary>The static and kinematic bodies that moved in the last step.</summary>
    internal IReadOnlyList<PhysicsBody> MovingFixedBodies => movingFixedBodies;

    /// <summary>The bodies to look at in the coming step though asleep.</summary>
    internal IReadOnlyList<PhysicsBody> Stirred => stirred;

    /// <summary>The bodies whose pair counts are to be taken afresh in a coming step.</summary>
    internal IReadOnlyList<PhysicsBody> Recounting => recounting;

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

    /// <summary>The non-static bodies awake in the library as the last step ended, worked out once for that step.</summary>
    internal List<PhysicsBody> AwakeAfterStep => awake;

    /// <summary>Adds every awake body that can move (dynamic or kinematic) to <paramref name="into"/>.</summary>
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

    /// <summary>Marks <paramref name="body"/>, and the solids within <paramref name="region"/> it meets, as swept if they could close fast enough to pass through each other in a step.</summary>
    internal void MarkPassingSolids(PhysicsBody body, in JBoundingBox region, float dt)
    {
        var search = new PassingSolidSearch(this, body, dt);
        Jitter.DynamicTree.Query(ref search, region);
    }

    /// <summary>Whether the library resolves <paramref name="solid"/> against any of <paramref name="body"/>'s colliders.</summary>
    private bool Meets(PhysicsBody body, PhysicsCollider solid)
    {
        if (ReferenceEquals(solid.Body, body) || !solid.Participates) return false;
        foreach (var collider in body.Colliders)
            if (collider.Participates && Rules.LibraryResolves(collider, solid)) return true;
        return false;
    }

    internal void Forget(PhysicsCollider collider)
    {
        colliders.Remove(collider);
        scanningStale = true;
    }

    internal void Forget(PhysicsBody body) => bodies.Remove(body);

    private readonly struct PassingSolidSearch(PhysicsWorld world, PhysicsBody body, float dt) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy proxy)
        {
            if (proxy is not RigidBodyShape shape || ReferenceEquals(shape.RigidBody, body.Jitter)) return;
            var travel = body.TravelTowards(shape, dt);
            if (!body.MayPass(shape, travel) || !world.TryGetOwner(shape.ShapeId, out var solid)) return;
            if (!body.CouldPass(solid, shape, travel) || !world.Meets(body, solid)) return;
            body.SweepNeeded = true;
            if (solid.Body.IsAwake && solid.Body.CouldCloseFast(dt)) solid.Body.SweepNeeded = true;
        }
    }

    private void RefilterAll()
    {
        foreach (var collider in colliders) Contacts.RemoveAll(collider);
        foreach (var body in bodies) body.RebuildShapes();
    }
}
