/*
 * Rebuilds the bodies of an engine physics world in a separate Jitter world, so the library can be
 * stepped without the engine's layer around it. The constructor copies the solver settings, then
 * sends each source body that has a library body through Copy, which clones its shapes and state.
 * Copy also records each cloned shape's layer and trigger flag in a table that LayerFilter reads
 * when the new world asks whether two shapes may collide. The copy is a snapshot: nothing here
 * carries later changes between the two worlds.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Pulp.Physics;

namespace SliceAndBlend.GameBench;

/// <summary>
/// The engine world's bodies rebuilt in a bare library world: the same shapes (the board's collider, the pieces'
/// hulls), poses, velocities, masses, friction, restitution, damping, axis locks, continuous detection and sleep
/// states, with the same solver settings. Pairs with a trigger or between layers that do not collide are filtered as
/// any program on the bare library would.
/// </summary>
internal sealed class RawWorldCopy : IDisposable
{
    /// <summary>
    /// Keyed by the clone's ShapeId, not the source shape's, because the filter only meets shapes
    /// of the new world.
    /// </summary>
    private readonly Dictionary<ulong, (int Layer, bool Trigger)> shapes = new();

    public RawWorldCopy(PhysicsWorld source)
    {
        World = new World
        {
            SubstepCount = source.Jitter.SubstepCount,
            SolverIterations = source.Jitter.SolverIterations,
            SolveMode = source.Jitter.SolveMode,
            AllowDeactivation = source.Jitter.AllowDeactivation,
            Gravity = source.Jitter.Gravity,
            BroadPhaseFilter = new LayerFilter(this, source.Layers),
        };
        foreach (var body in source.Bodies)
            if (body.Jitter is { } jitter) Copy(source, jitter);
    }

    public World World { get; }

    public void Dispose() => World.Dispose();

    private void Copy(PhysicsWorld source, RigidBody from)
    {
        var to = World.CreateRigidBody();
        to.MotionType = from.MotionType;
        var solids = new List<RigidBodyShape>();
        var triggers = new List<RigidBodyShape>();
        foreach (var shape in from.Shapes)
        {
            var copy = Clone(shape);
            // A shape without a known owner counts as a solid on layer 0.
            var owner = source.TryGetOwner(shape.ShapeId, out var collider) ? collider : null;
            var trigger = owner?.IsTrigger ?? false;
            shapes[copy.ShapeId] = (owner?.Layer ?? 0, trigger);
            (trigger ? triggers : solids).Add(copy);
        }
        // The order matters: mass and inertia are set while only the solids are attached, and
        // Preserve then keeps the triggers added afterwards from changing them.
        to.AddShapes(solids, MassInertiaUpdateMode.Preserve);
        if (from.MotionType == MotionType.Dynamic) to.SetMassInertia(from.Mass);
        to.AddShapes(triggers, MassInertiaUpdateMode.Preserve);
        to.Position = from.Position;
        to.Orientation = from.Orientation;
        to.AffectedByGravity = from.AffectedByGravity;
        to.AllowedMotion = from.AllowedMotion;
        to.Damping = from.Damping;
        to.Friction = from.Friction;
        to.Restitution = from.Restitution;
        to.EnableCcd = from.EnableCcd;
        if (from.MotionType != MotionType.Static)
        {
            to.Velocity = from.Velocity;
            to.AngularVelocity = from.AngularVelocity;
        }
        // Sleep comes last, so that no assignment above can wake the body again.
        if (!from.IsActive) to.SetActivationState(false);
    }

    /// <summary>
    /// A transformed shape is cloned recursively, its inner shape first. An unlisted kind throws,
    /// which stops the whole copy rather than leaving a body with a shape missing.
    /// </summary>
    private static RigidBodyShape Clone(RigidBodyShape shape) => shape switch
    {
        PointCloudShape hull => hull.Clone(),
        TriangleShape triangle => new TriangleShape(triangle.Mesh, triangle.Index),
        BoxShape box => new BoxShape(box.Size),
        SphereShape sphere => new SphereShape(sphere.Radius),
        CapsuleShape capsule => new CapsuleShape(capsule.Radius, capsule.Length),
        TransformedShape placed => new TransformedShape(Clone(placed.OriginalShape), placed.Translation, placed.Transformation),
        _ => throw new NotSupportedException($"No copy for a {shape.GetType().Name}."),
    };

    private sealed class LayerFilter(RawWorldCopy copy, LayerCollisionMatrix layers) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            // The table covers rigid body shapes only, so a pair with any other proxy is rejected
            // before the lookup.
            if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
            var (layerA, triggerA) = copy.shapes[a.ShapeId];
            var (layerB, triggerB) = copy.shapes[b.ShapeId];
            return !triggerA && !triggerB && layers.Collides(layerA, layerB);
        }
    }
}
