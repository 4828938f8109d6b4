using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Pulp.Physics;

/// <summary>Keeps the library from resolving pairs with a trigger or between layers that do not collide.</summary>
internal sealed class PairFilter(PhysicsWorld world, PairRules rules) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        if (!((PhysicsBody)a.RigidBody.Tag!).NeedsPairFilter && !((PhysicsBody)b.RigidBody.Tag!).NeedsPairFilter) return true;
        if (!world.TryGetOwner(a.ShapeId, out var colliderA) || !world.TryGetOwner(b.ShapeId, out var colliderB)) return false;
        return rules.LibraryMayResolve(colliderA, colliderB);
    }
}
