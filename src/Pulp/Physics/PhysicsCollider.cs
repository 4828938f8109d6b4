using Jitter2.Collision.Shapes;

namespace Pulp.Physics;

/// <summary>
/// One solid (or trigger volume) fixed to a body. Its <see cref="Placement"/> is in the body's frame.
/// Changing the geometry, placement, trigger flag or layer rebuilds its shapes.
/// </summary>
internal sealed class PhysicsCollider
{
    private ColliderGeometry geometry;
    private ShapePlacement placement;
    private bool isTrigger;
    private int layer;
    private bool enabled = true;
    private SurfaceMaterial material;

    internal PhysicsCollider(int id, PhysicsBody body, ColliderGeometry geometry, ShapePlacement placement, bool isTrigger, int layer, in SurfaceMaterial material)
    {
        this.material = material;
        Id = id;
        Body = body;
        this.geometry = geometry;
        this.placement = placement;
        this.isTrigger = isTrigger;
        this.layer = CheckLayer(layer);
    }

    /// <summary>Creation order within the world; orders the two sides of a contact pair.</summary>
    public int Id { get; }

    public PhysicsBody Body { get; private set; }

    /// <summary>Whatever the owner wants to find again from a contact or a ray hit.</summary>
    public object? Owner { get; set; }

    public bool IsRemoved { get; private set; }

    public ColliderGeometry Geometry
    {
        get => geometry;
        set
        {
            geometry = value ?? throw new ArgumentNullException(nameof(value));
            Body.RebuildShapes();
        }
    }

    public ShapePlacement Placement
    {
        get => placement;
        set
        {
            if (placement == value) return;
            placement = value;
            Body.RebuildShapes();
        }
    }

    /// <summary>A trigger reports contacts but pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Refilter();
        }
    }

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == CheckLayer(value)) return;
            layer = value;
            Refilter();
        }
    }

    /// <summary>A disabled collider is out of the world: no contacts, no ray hits.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Refilter();
        }
    }

    /// <summary>Friction coefficient, 0 or more. The library keeps one value per body: a body takes the largest of its colliders'.</summary>
    public float Friction
    {
        get => material.Friction;
        set => Material = material with { Friction = value };
    }

    /// <summary>Restitution 0..1, kept per body like <see cref="Friction"/>; a contact bounces by the larger side's value.</summary>
    public float Bounciness
    {
        get => material.Bounciness;
        set => Material = material with { Bounciness = value };
    }

    internal SurfaceMaterial Material
    {
        get => material;
        set
        {
            material = value;
            Body.ApplyMaterial();
        }
    }

    internal List<RigidBodyShape> Shapes { get; } = new();

    /// <summary>The smallest extent of its shapes, set whenever they are built.</summary>
    internal float Thickness { get; set; }

    internal List<ContactPair> Pairs { get; } = new();

    internal bool Participates => enabled && !IsRemoved;

    /// <summary>Moves the collider to another body (or another body's frame), ending its contacts.</summary>
    public void AttachTo(PhysicsBody body, ShapePlacement newPlacement)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (IsRemoved) throw new InvalidOperationException("The collider was removed from its world.");
        if (!ReferenceEquals(body.World, Body.World)) throw new ArgumentException("The body belongs to another world.", nameof(body));
        Body.World.Contacts.RemoveAll(this);
        var old = Body;
        Body = body;
        placement = newPlacement;
        old.Detach(this);
        body.Attach(this);
    }

    /// <summary>Takes the collider out of the world for good, ending its contacts.</summary>
    public void Remove()
    {
        if (IsRemoved) return;
        Body.World.Contacts.RemoveAll(this);
        IsRemoved = true;
        Body.Detach(this);
        Body.World.Forget(this);
    }

    private static int CheckLayer(int layer) =>
        layer is >= 0 and < LayerCollisionMatrix.LayerCount ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");

    /// <summary>A change of what the collider touches ends its contacts; they begin again if they still hold.</summary>
    private void Refilter()
    {
        Body.World.Contacts.RemoveAll(this);
        Body.RebuildShapes();
    }
}
