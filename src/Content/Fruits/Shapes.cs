using System.Numerics;
using Pulp;
using Pulp.Rendering;

namespace SliceAndBlend.Content.Fruits;

/// <summary>
/// The few mesh operations the fruit models are made of: round bodies from a width profile, warps, paint, and
/// merging closed parts into one closed mesh (so the cutter caps every part).
/// </summary>
public static class Shapes
{
    /// <summary>
    /// A lathe whose radius at height y is <paramref name="width"/>(s), s = 0 at <paramref name="bottom"/> to 1 at
    /// <paramref name="top"/>. Samples crowd towards the poles so round ends stay round.
    /// </summary>
    public static Mesh Body(float bottom, float top, Func<float, float> width, int rings = 24, int segments = 36)
    {
        var profile = new List<Vector2>(rings + 1);
        for (var i = 0; i <= rings; i++)
        {
            var s = (1 - MathF.Cos(MathF.PI * i / rings)) / 2;
            var x = i == 0 || i == rings ? 0 : MathF.Max(width(s), 0.002f);
            profile.Add(new Vector2(x, bottom + (top - bottom) * s));
        }
        return MeshBuilder.Lathe(profile, segments, "Fruit");
    }

    /// <summary>s^a (1 - s)^b scaled so its peak is <paramref name="peak"/>: a &gt;= 1 gives a pointed bottom, b &lt; 1 a round top.</summary>
    public static Func<float, float> Teardrop(float peak, float a, float b)
    {
        var top = a / (a + b);
        var max = MathF.Pow(top, a) * MathF.Pow(1 - top, b);
        return s => peak * MathF.Pow(s, a) * MathF.Pow(1 - s, b) / max;
    }

    /// <summary>Moves every vertex; normals are rebuilt smooth across seams and poles.</summary>
    public static Mesh Warp(Mesh mesh, Func<Vector3, Vector3> move)
    {
        var copy = mesh.Clone();
        copy.Vertices = [.. mesh.Vertices.Select(move)];
        SmoothNormals(copy);
        copy.RecalculateBounds();
        return copy;
    }

    /// <summary>Scales the distance from the y axis by <paramref name="factor"/>(angle around y, height).</summary>
    public static Mesh Ridged(Mesh mesh, Func<float, float, float> factor) =>
        Warp(mesh, p => new Vector3(p.X, 0, p.Z) * factor(MathF.Atan2(p.Z, p.X), p.Y) + new Vector3(0, p.Y, 0));

    /// <summary>Bends the mesh's y axis into an arc of <paramref name="radius"/> curving towards +x.</summary>
    public static Mesh Bent(Mesh mesh, float radius) => Warp(mesh, p =>
    {
        var angle = p.Y / radius;
        var r = radius - p.X;
        return new Vector3(radius - r * MathF.Cos(angle), r * MathF.Sin(angle), p.Z);
    });

    public static Mesh Moved(Mesh mesh, Matrix4x4 transform)
    {
        var copy = mesh.Clone();
        copy.Vertices = [.. mesh.Vertices.Select(v => Vector3.Transform(v, transform))];
        copy.Normals = [.. mesh.Normals.Select(n => Vector3.Normalize(Vector3.TransformNormal(n, transform)))];
        copy.RecalculateBounds();
        return copy;
    }

    public static Matrix4x4 Place(Vector3 scale, Vector3 axis, float degrees, Vector3 position) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180) *
        Matrix4x4.CreateTranslation(position);

    /// <summary>Vertex colours from each vertex's position and normal.</summary>
    public static Mesh Painted(Mesh mesh, Func<Vector3, Vector3, Color> paint)
    {
        var colors = new Color[mesh.VertexCount];
        for (var i = 0; i < colors.Length; i++) colors[i] = paint(mesh.Vertices[i], mesh.Normals[i]);
        mesh.Colors = colors;
        return mesh;
    }

    public static Mesh Painted(Mesh mesh, Color color) => Painted(mesh, (_, _) => color);

    /// <summary>One mesh holding every part as it is; each part stays closed on its own.</summary>
    public static Mesh Merge(string name, params Mesh[] parts)
    {
        var merged = new Mesh(name);
        var offsets = new List<int>();
        var total = 0;
        foreach (var part in parts)
        {
            offsets.Add(total);
            total += part.VertexCount;
        }
        merged.Vertices = [.. parts.SelectMany(p => p.Vertices)];
        merged.Normals = [.. parts.SelectMany(p => p.Normals)];
        merged.Uvs = [.. parts.SelectMany(p => p.Uvs)];
        merged.Colors = [.. parts.SelectMany(p => p.Colors.Length == p.VertexCount ? p.Colors : Enumerable.Repeat(Color.White, p.VertexCount))];
        merged.Triangles = [.. parts.SelectMany((p, k) => p.Triangles.Select(t => t + offsets[k]))];
        merged.RecalculateBounds();
        return merged;
    }

    /// <summary>
    /// A few points that span nearly the same convex hull as the mesh: its farthest vertex along each of
    /// <paramref name="directions"/> directions spread over the sphere (the six axes among them), the first such vertex
    /// on a tie, each point once. A hull collider tests every point it holds, so fewer points make cheaper contacts.
    /// </summary>
    public static Vector3[] HullPoints(Mesh mesh, int directions = 64)
    {
        var vertices = mesh.Vertices;
        if (vertices.Length == 0) return [];
        var center = mesh.Bounds.Center;
        var along = HullDirections(directions);
        // One pass over the vertices for all directions: a mesh has thousands of vertices and only a few dozen directions.
        var farthest = new int[along.Length];
        var reach = new float[along.Length];
        for (var d = 0; d < along.Length; d++) reach[d] = Vector3.Dot(vertices[0] - center, along[d]);
        for (var i = 1; i < vertices.Length; i++)
        {
            var p = vertices[i] - center;
            for (var d = 0; d < along.Length; d++)
            {
                var dot = Vector3.Dot(p, along[d]);
                if (dot <= reach[d]) continue;
                reach[d] = dot;
                farthest[d] = i;
            }
        }
        var seen = new HashSet<Vector3>(along.Length);
        var points = new List<Vector3>(along.Length);
        foreach (var i in farthest)
            if (seen.Add(vertices[i])) points.Add(vertices[i]);
        return [.. points];
    }

    /// <summary>The six axes, then the rest on a golden-angle spiral, whose points lie evenly over the sphere.</summary>
    public static Vector3[] HullDirections(int count)
    {
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        var spread = count - axes.Length;
        var directions = new Vector3[axes.Length + spread];
        axes.CopyTo(directions, 0);
        for (var i = 0; i < spread; i++)
        {
            var y = 1 - 2 * (i + 0.5f) / spread;
            var (sin, cos) = MathF.SinCos(i * 2.3999632f);
            var r = MathF.Sqrt(1 - y * y);
            directions[axes.Length + i] = new Vector3(r * cos, y, r * sin);
        }
        return directions;
    }

    /// <summary>A smooth 3D wobble in -1..1, for skin blotches and speckles.</summary>
    public static float Wobble(Vector3 p, float frequency) =>
        (MathF.Sin(p.X * frequency + MathF.Sin(p.Y * frequency * 1.7f)) * MathF.Sin(p.Y * frequency * 1.3f + 1.1f) +
         MathF.Sin(p.Z * frequency * 1.9f + p.X * frequency * 0.7f)) * 0.5f;

    /// <summary>Area-weighted normals shared by every vertex at the same place (lathe seams and poles repeat vertices).</summary>
    private static void SmoothNormals(Mesh mesh)
    {
        var sums = new Dictionary<Vector3, Vector3>();
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            for (var k = 0; k < 3; k++) sums[v[t[i + k]]] = sums.GetValueOrDefault(v[t[i + k]]) + n;
        }
        mesh.Normals = [.. v.Select(p => sums.TryGetValue(p, out var n) && n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY)];
    }
}
