using System.Numerics;

namespace Pulp.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;
    private Vector3 center;

    public Vector3 Size
    {
        get => size;
        set { size = value; RefreshGeometry(); }
    }

    public Vector3 Center
    {
        get => center;
        set { center = value; RefreshGeometry(); }
    }

    protected override ColliderGeometry CreateGeometry() => new BoxGeometry(size, center);
}
