using System.Numerics;

namespace Pulp.Rendering;

/// <summary>
/// Triangle mesh data on the CPU. A triangle's front face is the side its normal cross(b - a, c - a) points to;
/// closed meshes built by <see cref="MeshBuilder"/> point it outward. The backend re-uploads when
/// <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Color[] colors = [];
    private int[] triangles = [];
    private readonly List<BlendShape> blendShapes = [];
    /// <summary>How often the vertices were set, and at which count <see cref="Bounds"/> was worked out.</summary>
    private int verticesSet, boundsAt = -1;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    public int Version { get; private set; }
    public Bounds Bounds { get; private set; }

    /// <summary><see cref="Bounds"/> when worked out since the vertices were last set; otherwise null, as they may be stale.</summary>
    public Bounds? CurrentBounds => boundsAt == verticesSet ? Bounds : null;
    public int VertexCount => vertices.Length;

    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value; verticesSet++; Changed(); }
    }

    /// <summary>One per vertex, or empty until <see cref="RecalculateNormals"/>.</summary>
    public Vector3[] Normals
    {
        get => normals;
        set { normals = value; Changed(); }
    }

    public Vector2[] Uvs
    {
        get => uvs;
        set { uvs = value; Changed(); }
    }

    /// <summary>Per-vertex tint; empty means white.</summary>
    public Color[] Colors
    {
        get => colors;
        set { colors = value; Changed(); }
    }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            if (value.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(value));
            if (value.Any(i => (uint)i >= (uint)vertices.Length))
                throw new ArgumentException("A triangle index lies outside the vertex array; set the vertices first.", nameof(value));
            triangles = value;
            Changed();
        }
    }

    public IReadOnlyList<BlendShape> BlendShapes => blendShapes;

    public void AddBlendShape(string name, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        if (deltaVertices.Length != vertices.Length)
            throw new ArgumentException($"Blend shape '{name}' has {deltaVertices.Length} deltas for {vertices.Length} vertices.");
        blendShapes.Add(new BlendShape(name, deltaVertices, deltaNormals ?? new Vector3[vertices.Length]));
    }

    public int GetBlendShapeIndex(string name) => blendShapes.FindIndex(s => s.Name == name);

    public void Clear()
    {
        triangles = [];
        vertices = [];
        normals = [];
        uvs = [];
        colors = [];
        blendShapes.Clear();
        Bounds = default;
        boundsAt = verticesSet;
        Changed();
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted sum of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[vertices.Length];
        for (var t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            sums[a] += n;
            sums[b] += n;
            sums[c] += n;
        }
        for (var i = 0; i < sums.Length; i++)
            sums[i] = sums[i].LengthSquared() > 0 ? Vector3.Normalize(sums[i]) : Vector3.UnitY;
        Normals = sums;
    }

    public void RecalculateBounds()
    {
        Bounds = Bounds.Enclosing(vertices);
        boundsAt = verticesSet;
    }

    /// <summary>Copies geometry, colours and blend shapes; the copy is an independent asset.</summary>
    public Mesh Clone(string? name = null)
    {
        var copy = new Mesh(name ?? Name)
        {
            vertices = (Vector3[])vertices.Clone(),
            normals = (Vector3[])normals.Clone(),
            uvs = (Vector2[])uvs.Clone(),
            colors = (Color[])colors.Clone(),
            triangles = (int[])triangles.Clone(),
            Bounds = Bounds,
            boundsAt = CurrentBounds is null ? -1 : 0,
        };
        copy.blendShapes.AddRange(blendShapes);
        return copy;
    }

    private void Changed() => Version++;
}

/// <summary>A morph target: per-vertex offsets applied at full weight (100).</summary>
public sealed record BlendShape(string Name, Vector3[] DeltaVertices, Vector3[] DeltaNormals)
{
    /// <summary>Whether any normal offset is non-zero, as the shape was made; a shape that only moves vertices leaves the normals as they are.</summary>
    public bool MovesNormals { get; } = Array.Exists(DeltaNormals, static d => d != Vector3.Zero);
}
