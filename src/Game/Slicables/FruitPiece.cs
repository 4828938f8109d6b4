using System.Collections;
using System.Numerics;
using Pulp;
using Pulp.Physics;
using Pulp.Rendering;
using Pulp.Routines;
using YurnWorks.Environments;

namespace YurnWorks.Slicables;

/// <summary>One pre-cut piece of a fruit: what the board counts and the blender swallows.</summary>
public class FruitPiece : Component, ICollisionBeginHandler
{
    private const float ColliderEnableDelay = 0.5f;

    public MeshFilter meshFilter = null!;
    public MeshCollider meshCollider = null!;
    public Rigidbody m_rigidbody = null!;
    public bool onBreakableWood;
    public BreakableWood? breakableWood;

    public bool OnBreakableWood => onBreakableWood;

    /// <summary>An explosion push that changes the velocity directly, whatever the body's mass.</summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius) =>
        m_rigidbody.AddExplosionForce(explosionForce, explosionPosition, explosionRadius, 0f, ForceMode.VelocityChange);

    public void SetVelocity(Vector3 velocity) => m_rigidbody.Velocity = velocity;

    /// <summary>Marks the piece as counted by <paramref name="wood"/> and has the board count it (once).</summary>
    public void SetAsOnBrakableWood(BreakableWood wood)
    {
        breakableWood = wood;
        onBreakableWood = true;
        wood.AddFruitPiece(this);
    }

    /// <summary>Shows <paramref name="mesh"/> and collides with the same shape.</summary>
    public void SetMesh(Mesh mesh)
    {
        meshFilter.SharedMesh = mesh;
        meshCollider.SetMesh(mesh.Vertices, mesh.Triangles);
    }

    public IEnumerator CR_SetVelocity()
    {
        yield return new WaitSeconds(ColliderEnableDelay);
        meshCollider.Enabled = true;
    }

    /// <summary>A piece that lands on a counted piece is counted too, and so on up the pile.</summary>
    public void OnCollisionBegin(Collision collision)
    {
        if (!onBreakableWood || breakableWood is null) return;
        var other = collision.OtherRigidbody;
        if (other is null || !other.SceneObject.CompareTag(Constants.SLICABLE_PIECE_TAG)) return;
        other.SceneObject.GetComponent<FruitPiece>()?.SetAsOnBrakableWood(breakableWood);
    }
}
