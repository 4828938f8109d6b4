/*
 * Gathers vertices and, in a second list, indices that join them three to a triangle, and hands
 * both out as spans over the lists' own storage.
 */
using System.Runtime.InteropServices;
using Pulp.Rendering;

namespace Pulp.UI;

/// <summary>The triangles a graphic fills for itself, in its own rectangle's space.</summary>
public sealed class UiMesh
{
    private readonly List<CanvasVertex> vertices = [];
    private readonly List<int> indices = [];

    public int VertexCount => vertices.Count;

    /// <summary>
    /// Take the spans after the last change: a later add may move the list's storage and leave an
    /// earlier span on the old one.
    /// </summary>
    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVertex(CanvasVertex vertex) => vertices.Add(vertex);

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public void AddQuad(Rect rect, Color color)
    {
        // Indices count on from the vertices already present: with 4 in the mesh, the quad becomes
        // triangles 4, 5, 6 and 4, 6, 7.
        var first = vertices.Count;
        vertices.Add(new CanvasVertex(rect.Min, new System.Numerics.Vector2(0, 0), color));
        vertices.Add(new CanvasVertex(new System.Numerics.Vector2(rect.X, rect.Max.Y), new System.Numerics.Vector2(0, 1), color));
        vertices.Add(new CanvasVertex(rect.Max, new System.Numerics.Vector2(1, 1), color));
        vertices.Add(new CanvasVertex(new System.Numerics.Vector2(rect.Max.X, rect.Y), new System.Numerics.Vector2(1, 0), color));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }
}
