using System.Numerics;

namespace Pulp.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;
    private Vector3 center;

    public float Radius
    {
        get => radius;
        set { radius = value; RefreshGeometry(); }
    }

    public Vector3 Center
    {
        get => center;
        set { center = value; RefreshGeometry(); }
    }

    protected override ColliderGeometry CreateGeometry() => new SphereGeometry(radius, center);
}
