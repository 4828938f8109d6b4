/*
 * Collects vertices and triangles for the lathe and cutting code: AddVertex returns the index that
 * AddTriangle takes, and ToMesh copies the lists into a new mesh.
 */
using System.Numerics;

namespace Pulp.Rendering;

/// <summary>Growing vertex and index lists that become a <see cref="Mesh"/>.</summary>
internal sealed class MeshAccumulator
{
    /// <summary>
    /// The four vertex lists run in parallel, so entry i of each describes vertex i.
    /// </summary>
    public readonly List<Vector3> Vertices = [];
    public readonly List<Vector3> Normals = [];
    public readonly List<Vector2> Uvs = [];
    public readonly List<Color> Colors = [];
    public readonly List<int> Triangles = [];

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        Vertices.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        Colors.Add(color);
        return Vertices.Count - 1;
    }

    /// <summary>
    /// Indices are not checked here; one out of range throws in ToMesh.
    /// </summary>
    public void AddTriangle(int a, int b, int c) => Triangles.AddRange([a, b, c]);

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name) { Vertices = [.. Vertices] };
        mesh.Normals = [.. Normals];
        mesh.Uvs = [.. Uvs];
        mesh.Colors = [.. Colors];
        // Set after the vertices, since the setter checks indices against them.
        mesh.Triangles = [.. Triangles];
        mesh.RecalculateBounds();
        return mesh;
    }
}
