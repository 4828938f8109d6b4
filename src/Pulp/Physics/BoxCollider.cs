/*
 * Supplies the collider base with a box solid, asking for a rebuild each time the size is set.
 */
using System.Numerics;

namespace Pulp.Physics;

public sealed class BoxCollider : PrimitiveCollider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; RefreshGeometry(); }
    }

    private protected override ColliderGeometry CreateGeometry() => new BoxGeometry(size, Center);
}
