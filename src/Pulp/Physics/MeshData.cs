using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using System.Numerics;

namespace Pulp.Physics;

/// <summary>Plain mesh input for mesh colliders: vertex positions and three indices per triangle.</summary>
public sealed class MeshData
{
    /// <summary>A body measures its hull where the collider sits and places it about its centre of mass; a few more cover rescaled copies.</summary>
    private const int MaxKeptHulls = 4;

    private readonly List<KeptHull> hulls = new();
    private float unscaledWidth = float.NaN;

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
        var (volume, moment) = geometry.MassAt(ShapePlacement.Identity, []);
        // The centre exactly as a body with one solid works it out, so the kept placement matches.
        var center = volume > 0f ? moment / volume : Vector3.Zero;
        KeptHullAt(ShapePlacement.Identity with { Translation = -center });
    }

    /// <summary>How many placements have their hull worked out and kept: a body that finds its hull ready adds none.</summary>
    public int KeptHullCount => hulls.Count;

    /// <summary>The hull worked out for the placement, shared: never given to a body.</summary>
    internal PointCloudShape KeptHullAt(in ShapePlacement placement) => Kept(placement).Hull;

    /// <summary>
    /// A lower bound of the minimum width of the hull placed as given. Turns and moves leave a width as it is and an
    /// even scale scales it, so the unscaled hull's is worked out once for every copy; an uneven scale has its own.
    /// </summary>
    internal float KeptWidthAt(in ShapePlacement placement)
    {
        var scale = Vector3.Abs(placement.Scale);
        if (scale.X != scale.Y || scale.Y != scale.Z) return Kept(placement).Width;
        if (Vertices.Length == 0) return 0f;
        if (float.IsNaN(unscaledWidth)) unscaledWidth = MinimumWidth.Of(new MinimumWidth.Points(Array.ConvertAll(Vertices, v => v.ToJ())));
        return scale.X * unscaledWidth;
    }

    private KeptHull Kept(in ShapePlacement placement)
    {
        foreach (var kept in hulls)
            if (kept.Placement == placement) return kept;
        var points = new JVector[Vertices.Length];
        for (var i = 0; i < points.Length; i++) points[i] = placement.Apply(Vertices[i]).ToJ();
        var built = new KeptHull(placement, new PointCloudShape(points));
        if (hulls.Count == MaxKeptHulls) hulls.RemoveAt(0);
        hulls.Add(built);
        return built;
    }

    private sealed class KeptHull(ShapePlacement placement, PointCloudShape hull)
    {
        private float width = float.NaN;

        public ShapePlacement Placement { get; } = placement;

        public PointCloudShape Hull { get; } = hull;

        /// <summary>Worked out on first use: only a hull scaled unevenly is asked.</summary>
        public float Width => float.IsNaN(width) ? width = MinimumWidth.Of(Hull) : width;
    }
}
