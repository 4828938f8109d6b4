using System.Numerics;

namespace Pulp.Physics;

/// <summary>Where a ray cast through the engine's physics met a collider first.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
