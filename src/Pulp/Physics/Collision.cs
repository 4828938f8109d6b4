using System.Numerics;

namespace Pulp.Physics;

/// <summary>
/// A solid contact as seen from one side: the points' normals push this side away from the other. A value copied
/// out when the contact is reported, so a handler may keep it as long as it likes.
/// </summary>
public readonly struct Collision
{
    private readonly ContactPointBuffer contacts;

    internal Collision(Collider collider, Collider other, ContactPair pair, PhysicsCollider side)
    {
        Collider = collider;
        Other = other;
        OtherRigidbody = other.AttachedRigidbody;
        ContactCount = pair.PointCount;
        for (var i = 0; i < ContactCount; i++) contacts[i] = pair.PointFor(side, i);
    }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The collider touched.</summary>
    public Collider Other { get; }

    /// <summary>The rigid body the other collider belongs to, or null for a static collider.</summary>
    public Rigidbody? OtherRigidbody { get; }

    /// <summary>The object of the other collider.</summary>
    public SceneObject OtherObject => Other.SceneObject;

    /// <summary>How many points were found when the contact began (up to four).</summary>
    public int ContactCount { get; }

    /// <summary>A point as it was when the contact began.</summary>
    public ContactPoint GetContact(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)ContactCount, nameof(index));
        return contacts[index];
    }

    public Vector3 Point => ContactCount > 0 ? contacts[0].Point : Collider.Transform.Position;

    public Vector3 Normal => ContactCount > 0 ? contacts[0].Normal : Vector3.Zero;
}
