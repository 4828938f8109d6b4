using System.Numerics;

namespace Pulp.Physics;

/// <summary>A solid contact as seen from one side: the points' normals push this side away from the other.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Collider other, ContactPoint[] contacts)
    {
        Collider = collider;
        Other = other;
        OtherRigidbody = other.AttachedRigidbody;
        Contacts = contacts;
    }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The collider touched.</summary>
    public Collider Other { get; }

    /// <summary>The rigid body the other collider belongs to, or null for a static collider.</summary>
    public Rigidbody? OtherRigidbody { get; }

    /// <summary>The object of the other collider.</summary>
    public SceneObject OtherObject => Other.SceneObject;

    public IReadOnlyList<ContactPoint> Contacts { get; }

    public Vector3 Point => Contacts.Count > 0 ? Contacts[0].Point : Collider.Transform.Position;

    public Vector3 Normal => Contacts.Count > 0 ? Contacts[0].Normal : Vector3.Zero;
}
