using System.Numerics;

namespace Pulp.Physics;

/// <summary>Plain mesh input for mesh colliders: vertex positions and three indices per triangle.</summary>
public sealed class MeshData
{
    public MeshData(Vector3[] vertices, int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles need three indices each.", nameof(triangles));
        foreach (var index in triangles)
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"Triangle index {index} is outside the {vertices.Length} vertices.", nameof(triangles));
        Vertices = vertices;
        Triangles = triangles;
    }

    public Vector3[] Vertices { get; }

    public int[] Triangles { get; }
}
