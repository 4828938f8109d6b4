using System.Numerics;

namespace Pulp.Physics;

/// <summary>A solid contact as seen from one side: the points' normals push this side away from the other.</summary>
public sealed class Collision
{
    private readonly ContactPair pair;
    private readonly PhysicsCollider side;
    private ContactPoint[]? contacts;

    internal Collision(Collider other, ContactPair pair, PhysicsCollider side)
    {
        OtherRigidbody = other.AttachedRigidbody;
        this.pair = pair;
        this.side = side;
    }

    /// <summary>This side's collider (read through the pair: one is made for every side of every contact that begins).</summary>
    public Collider Collider => (Collider)side.Owner!;

    /// <summary>The collider touched.</summary>
    public Collider Other => (Collider)pair.Other(side).Owner!;

    /// <summary>The rigid body the other collider belongs to, or null for a static collider.</summary>
    public Rigidbody? OtherRigidbody { get; }

    /// <summary>The object of the other collider.</summary>
    public SceneObject OtherObject => Other.SceneObject;

    /// <summary>The points as they were when the contact began; turned to this side only when first read, as most handlers never do.</summary>
    public IReadOnlyList<ContactPoint> Contacts => contacts ??= pair.PointsFor(side);

    public Vector3 Point => Contacts.Count > 0 ? Contacts[0].Point : Collider.Transform.Position;

    public Vector3 Normal => Contacts.Count > 0 ? Contacts[0].Normal : Vector3.Zero;
}
