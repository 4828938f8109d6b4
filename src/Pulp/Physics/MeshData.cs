using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using System.Numerics;

namespace Pulp.Physics;

/// <summary>Plain mesh input for mesh colliders: vertex positions and three indices per triangle.</summary>
public sealed class MeshData
{
    /// <summary>A body measures its hull where the collider sits and places it about its centre of mass; a few more cover rescaled copies.</summary>
    private const int MaxKeptHulls = 4;

    private readonly List<(ShapePlacement Placement, PointCloudShape Hull)> hulls = new();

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

    /// <summary>
    /// The convex hull of the vertices placed as given. Working out a hull's mass and inertia is the costly part of
    /// building it, and every copy of a piece places the same mesh the same way, so each placement is worked out once
    /// and later bodies get a copy that shares its points (the vertices are read once, at the first build).
    /// </summary>
    internal PointCloudShape HullAt(in ShapePlacement placement) => KeptHullAt(placement).Clone();

    /// <summary>
    /// Works out ahead of use the two hulls that a body made of this mesh alone (its collider on the body's own object,
    /// or on an unmoved, unscaled child) needs: the one it measures its centre of mass on and the one it places about
    /// that centre. Its first copy then costs what later ones do. Call before any body uses the mesh; a worker thread
    /// may do it for a mesh no other thread sees yet.
    /// </summary>
    public void PrepareHulls()
    {
        var geometry = new ConvexMeshGeometry(this);
        var (volume, moment) = geometry.MassAt(ShapePlacement.Identity);
        // The centre exactly as a body with one solid works it out, so the kept placement matches.
        var center = volume > 0f ? moment / volume : Vector3.Zero;
        KeptHullAt(ShapePlacement.Identity with { Translation = -center });
    }

    /// <summary>How many placements have their hull worked out and kept: a body that finds its hull ready adds none.</summary>
    public int KeptHullCount => hulls.Count;

    /// <summary>The hull worked out for the placement, shared: never given to a body.</summary>
    internal PointCloudShape KeptHullAt(in ShapePlacement placement)
    {
        foreach (var (at, hull) in hulls)
            if (at == placement) return hull;
        var points = new JVector[Vertices.Length];
        for (var i = 0; i < points.Length; i++) points[i] = placement.Apply(Vertices[i]).ToJ();
        var built = new PointCloudShape(points);
        if (hulls.Count == MaxKeptHulls) hulls.RemoveAt(0);
        hulls.Add((placement, built));
        return built;
    }
}
