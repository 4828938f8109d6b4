using System.Numerics;

namespace Pulp.Physics;

/// <summary>The running engine's physics: ray casts, gravity and the layer collision matrix.</summary>
public static class Physics
{
    internal static PhysicsWorld World => PhysicsModule.For(Engine.Require()).World;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static LayerCollisionMatrix Layers => World.Layers;

    /// <summary>The first solid collider on a layer of <paramref name="layerMask"/> along the ray, up to <paramref name="maxDistance"/>.</summary>
    public static bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerCollisionMatrix.AllLayers)
    {
        hit = default;
        if (!World.RayCast(origin, direction, out var found, maxDistance, layerMask) || found.Collider.Owner is not Collider collider) return false;
        hit = new RayHit(collider, found.Point, found.Normal, found.Distance);
        return true;
    }

    public static bool RayCast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerCollisionMatrix.AllLayers) =>
        RayCast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);
}
