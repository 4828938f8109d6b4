using System.Numerics;
using Pulp.Rendering;

namespace Pulp.Tests.Rendering;

internal static class MeshChecks
{
    /// <summary>
    /// Volume enclosed by a closed mesh; positive when its triangles face outward. Only a closed mesh gives the same
    /// volume from every <paramref name="origin"/>.
    /// </summary>
    public static float SignedVolume(Mesh mesh, Vector3 origin = default)
    {
        double sum = 0;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
            sum += Vector3.Dot(v[t[i]] - origin, Vector3.Cross(v[t[i + 1]] - origin, v[t[i + 2]] - origin));
        return (float)(sum / 6);
    }

    /// <summary>
    /// Describes the first fault that keeps the mesh from being closed and consistently wound (every directed edge,
    /// with vertices welded by position, matched by exactly one reverse edge), or null when there is none.
    /// </summary>
    public static string? ClosedWindingFault(Mesh mesh)
    {
        var ids = new Dictionary<Vector3, int>();
        int Id(int vertex) => ids.TryGetValue(mesh.Vertices[vertex], out var id) ? id : ids[mesh.Vertices[vertex]] = ids.Count;
        var edges = new Dictionary<(int, int), int>();
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            int a = Id(t[i]), b = Id(t[i + 1]), c = Id(t[i + 2]);
            if (a == b || b == c || c == a) return $"triangle {i / 3} repeats a vertex";
            foreach (var e in new[] { (a, b), (b, c), (c, a) })
                edges[e] = edges.GetValueOrDefault(e) + 1;
        }
        foreach (var (edge, count) in edges)
        {
            if (count != 1) return $"edge {edge} is used {count} times in one direction";
            if (!edges.ContainsKey((edge.Item2, edge.Item1))) return $"edge {edge} has no neighbour (hole)";
        }
        return null;
    }
}
