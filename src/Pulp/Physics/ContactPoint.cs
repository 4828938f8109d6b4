using System.Numerics;

namespace Pulp.Physics;

/// <summary>A point where two colliders touch, with the normal pointing towards the side it is reported to.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal)
{
    public ContactPoint Flipped => this with { Normal = -Normal };
}
