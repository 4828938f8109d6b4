/*
 * Describes a ball by its radius and center, and refreshes the geometry when either is set.
 */
using System.Numerics;

namespace Pulp.Physics;

public sealed class SphereCollider : PrimitiveCollider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; RefreshGeometry(); }
    }

    private protected override ColliderGeometry CreateGeometry() => new SphereGeometry(radius, Center);
}
