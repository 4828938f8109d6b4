using System.Numerics;

namespace Pulp.Physics;

/// <summary>
/// A collider from mesh data: the convex hull of its vertices, or (not <see cref="Convex"/>) its triangles as they
/// are, for a solid that never moves. Replacing the mesh rebuilds the collider in place; contacts that still hold carry on.
/// </summary>
public sealed class MeshCollider : Collider
{
    private MeshData? mesh;
    private bool convex;

    public MeshData? Mesh
    {
        get => mesh;
        set { mesh = value; RefreshGeometry(); }
    }

    public bool Convex
    {
        get => convex;
        set { convex = value; RefreshGeometry(); }
    }

    public void SetMesh(Vector3[] vertices, int[] triangles) => Mesh = new MeshData(vertices, triangles);

    private protected override ColliderGeometry? CreateGeometry() => mesh switch
    {
        null => null,
        _ when convex => new ConvexMeshGeometry(mesh),
        _ => new TriangleMeshGeometry(mesh),
    };
}
