using System.Numerics;

namespace Pulp.Physics;

/// <summary>A capsule along a local axis; <see cref="Height"/> includes both end caps.</summary>
public sealed class CapsuleCollider : PrimitiveCollider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set { radius = value; RefreshGeometry(); }
    }

    public float Height
    {
        get => height;
        set { height = value; RefreshGeometry(); }
    }

    /// <summary>The local axis the capsule lies along: 0 x, 1 y (default), 2 z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "The direction is 0 (x), 1 (y) or 2 (z).");
            direction = value;
            RefreshGeometry();
        }
    }

    private protected override ColliderGeometry CreateGeometry() => new CapsuleGeometry(radius, height, direction, Center);
}
