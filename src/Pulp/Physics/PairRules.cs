namespace Pulp.Physics;

/// <summary>
/// Which collider pairs meet, and who finds them: the library resolves solid pairs with a dynamic side, the layer's
/// own overlap test finds the rest (every pair with a trigger, and solids neither of which is dynamic). Two static
/// bodies never meet.
/// </summary>
internal sealed class PairRules(LayerCollisionMatrix layers)
{
    /// <summary>Whether the library should resolve the pair once its broad phase finds it (its own rule adds that one side is dynamic).</summary>
    public bool LibraryMayResolve(PhysicsCollider a, PhysicsCollider b) => !a.IsTrigger && !b.IsTrigger && layers.Collides(a.Layer, b.Layer);

    /// <summary>Whether the library resolves the pair: solids on colliding layers, one of them on a dynamic body.</summary>
    public bool LibraryResolves(PhysicsCollider a, PhysicsCollider b) =>
        LibraryMayResolve(a, b) && (a.Body.Motion == BodyMotion.Dynamic || b.Body.Motion == BodyMotion.Dynamic);

    /// <summary>Whether the overlap test must find the pair itself.</summary>
    public bool LayerFinds(PhysicsCollider a, PhysicsCollider b) =>
        layers.Collides(a.Layer, b.Layer) && LayerFinds(a.IsTrigger, a.Body.Motion, b.IsTrigger, b.Body.Motion);

    /// <summary>
    /// The same rule before the other collider is looked up, taking it for a solid: a trigger scans its own pairs, so a
    /// solid's scan may leave those to it.
    /// </summary>
    public static bool LayerMayFind(PhysicsCollider collider, BodyMotion other) =>
        LayerFinds(collider.IsTrigger, collider.Body.Motion, false, other);

    /// <summary>Whether the overlap test runs for the collider: triggers and the colliders of kinematic bodies, a few among many.</summary>
    public static bool Scans(PhysicsCollider collider) => collider.IsTrigger || collider.Body.Motion == BodyMotion.Kinematic;

    private static bool LayerFinds(bool triggerA, BodyMotion a, bool triggerB, BodyMotion b) => triggerA || triggerB
        ? a != BodyMotion.Static || b != BodyMotion.Static
        : a != BodyMotion.Dynamic && b != BodyMotion.Dynamic;
}
