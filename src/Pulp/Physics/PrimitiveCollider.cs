using System.Numerics;

namespace Pulp.Physics;

/// <summary>A collider of a simple shape placed at <see cref="Center"/> in its object's space.</summary>
public abstract class PrimitiveCollider : Collider
{
    private Vector3 center;

    public Vector3 Center
    {
        get => center;
        set { center = value; RefreshGeometry(); }
    }
}
