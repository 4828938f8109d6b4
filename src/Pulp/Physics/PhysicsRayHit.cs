using System.Numerics;

namespace Pulp.Physics;

/// <summary>Where a ray met a collider first.</summary>
internal readonly record struct PhysicsRayHit(PhysicsCollider Collider, Vector3 Point, Vector3 Normal, float Distance);
