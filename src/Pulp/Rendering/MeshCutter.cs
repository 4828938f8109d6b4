using System.Numerics;

namespace Pulp.Rendering;

/// <summary>
/// Cuts a closed mesh into closed pieces along planes. Each cut face is capped with flat, <c>capColor</c>-tinted
/// triangles. Cap outlines are triangulated by ear clipping, so they may be concave; holes (a ring's cut) stay open.
/// </summary>
public static class MeshCutter
{
    /// <summary>Cuts by every plane in turn; pieces that end up empty are dropped.</summary>
    public static List<Mesh> Cut(Mesh mesh, IEnumerable<Plane> planes, Color capColor)
    {
        var pieces = new List<Mesh> { mesh };
        foreach (var plane in planes)
        {
            var n = Plane.Normalize(plane);
            pieces = [.. pieces.SelectMany(p => new[] { Keep(p, n, capColor), Keep(p, Flip(n), capColor) }).OfType<Mesh>()];
        }
        for (var i = 0; i < pieces.Count; i++) pieces[i].Name = $"{mesh.Name} piece {i}";
        return pieces;
    }

    /// <summary>
    /// The part of the mesh on the side the plane's normal points to (distance ≥ 0), capped; null when empty. Cap faces
    /// of earlier cuts are cut as outlines and filled again, so that where two cut faces meet, the straight edge between
    /// them runs from end to end without the points each one's triangles would leave along it.
    /// </summary>
    public static Mesh? Keep(Mesh mesh, Plane plane, Color capColor)
    {
        var source = new SourceMesh(mesh);
        var result = new MeshAccumulator();
        var cut = new CutState(new SharedCorners(result));
        var tris = mesh.Triangles;
        for (var t = 0; t < tris.Length; t += 3)
            ClipTriangle(source, plane, tris[t], tris[t + 1], tris[t + 2], capColor, cut);
        if (cut.Empty) return null;
        var alongEarlierCaps = cut.AlongEarlierCaps;
        foreach (var (normal, outline) in cut.EarlierCaps) AddCaps(result, outline, normal, capColor, alongEarlierCaps);
        AddCaps(result, cut.NewCap, -plane.Normal, capColor, alongEarlierCaps);
        return result.ToMesh(mesh.Name);
    }

    private static Plane Flip(Plane p) => new(-p.Normal, -p.D);

    private static void ClipTriangle(SourceMesh source, Plane plane, int a, int b, int c, Color capColor, CutState cut)
    {
        Span<int> corners = [a, b, c];
        Span<float> d = stackalloc float[3];
        for (var k = 0; k < 3; k++)
        {
            d[k] = Plane.DotCoordinate(plane, source.Positions[corners[k]]);
            // Points this close count as on the plane; a crossing computed from them would land on the point itself.
            if (MathF.Abs(d[k]) < source.OnPlaneTolerance) d[k] = 0;
        }
        if (d[0] < 0 && d[1] < 0 && d[2] < 0) return;

        var earlierCap = source.CapNormal(a, b, c, capColor);
        var polygon = new List<Corner>(4);
        for (var k = 0; k < 3; k++)
        {
            int p = corners[k], q = corners[(k + 1) % 3];
            float dp = d[k], dq = d[(k + 1) % 3];
            if (dp >= 0) Append(polygon, source.Corner(p, dp == 0));
            if ((dp > 0 && dq < 0) || (dp < 0 && dq > 0)) Append(polygon, cut.Crossed(source.Crossing(p, q, dp, dq), earlierCap is not null));
        }
        // A flat (zero-area) triangle crosses the plane twice at the very same point.
        if (polygon.Count > 1 && polygon[^1].Position == polygon[0].Position) polygon.RemoveAt(polygon.Count - 1);
        if (polygon.Count < 3) return;

        if (earlierCap is { } normal) cut.AddToEarlierCap(normal, polygon.Select(corner => corner.Position));
        else cut.AddSurface(polygon);
        for (var k = 0; k < polygon.Count; k++)
        {
            var (from, to) = (polygon[k], polygon[(k + 1) % polygon.Count]);
            // The cap runs along the same edge in the opposite direction.
            if (from.OnPlane && to.OnPlane) cut.NewCap.Add(to.Position, from.Position);
        }
    }

    private static void Append(List<Corner> polygon, Corner corner)
    {
        if (polygon.Count == 0 || polygon[^1].Position != corner.Position) polygon.Add(corner);
    }

    private static void AddCaps(MeshAccumulator result, CapOutlines outlines, Vector3 normal, Color capColor,
        IReadOnlySet<Vector3> alongEarlierCaps)
    {
        var frame = new CapFrame(normal);
        var loops = outlines.TakeLoops().Select(l => Straightened(l, alongEarlierCaps)).Where(l => l.Count >= 3);
        foreach (var loop in CapHoles.Bridge([.. loops], frame.Flat))
        {
            var flat = loop.Select(frame.Flat).ToList();
            var indices = loop.Select((p, i) => result.AddVertex(p, normal, flat[i], capColor)).ToList();
            foreach (var (i, j, k) in EarClipping.Triangulate(flat))
                result.AddTriangle(indices[i], indices[j], indices[k]);
        }
    }

    /// <summary>
    /// The outline without the points it passes straight through that lie inside an earlier cap face: the edge where
    /// two cut faces meet. Both faces drop the same points, so their shared edge still matches.
    /// </summary>
    private static List<Vector3> Straightened(List<Vector3> loop, IReadOnlySet<Vector3> alongEarlierCaps)
    {
        var kept = new List<Vector3>(loop);
        for (var i = 0; i < kept.Count && kept.Count > 3;)
        {
            var (before, at, after) = (kept[(i + kept.Count - 1) % kept.Count], kept[i], kept[(i + 1) % kept.Count]);
            if (alongEarlierCaps.Contains(at) && Straight(before, at, after)) kept.RemoveAt(i);
            else i++;
        }
        return kept;
    }

    /// <summary>Whether the outline goes on through <paramref name="at"/> without turning (within rounding).</summary>
    private static bool Straight(Vector3 before, Vector3 at, Vector3 after)
    {
        Vector3 u = at - before, v = after - at;
        return Vector3.Dot(u, v) > 0 && Vector3.Cross(u, v).Length() <= 1e-3f * u.Length() * v.Length();
    }

    /// <summary>Two axes in a cap's plane with cross(u, v) = normal, so counter-clockwise in (u, v) faces the normal.</summary>
    private readonly struct CapFrame
    {
        private readonly Vector3 u, v;

        public CapFrame(Vector3 normal)
        {
            var helper = MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
            u = Vector3.Normalize(Vector3.Cross(helper, normal));
            v = Vector3.Cross(normal, u);
        }

        /// <summary>The point in the cap's own axes; also its texture coordinate.</summary>
        public Vector2 Flat(Vector3 p) => new(Vector3.Dot(p, u), Vector3.Dot(p, v));
    }

    /// <summary>What one cut gathers: the piece's surface, the outlines of the new cap and of each earlier cap it crosses.</summary>
    private sealed class CutState(SharedCorners surface)
    {
        private readonly HashSet<Vector3> surfaceCrossings = [];
        private readonly HashSet<Vector3> capCrossings = [];
        private readonly Dictionary<Vector3, CapOutlines> earlierCaps = [];
        private bool anyKept;

        public CapOutlines NewCap { get; } = new();
        public IEnumerable<KeyValuePair<Vector3, CapOutlines>> EarlierCaps => earlierCaps;
        public bool Empty => !anyKept;

        /// <summary>Points where the cut crosses an earlier cap's inside, away from the surface: along the edge two caps share.</summary>
        public IReadOnlySet<Vector3> AlongEarlierCaps
        {
            get
            {
                var along = new HashSet<Vector3>(capCrossings);
                along.ExceptWith(surfaceCrossings);
                return along;
            }
        }

        public Corner Crossed(Corner crossing, bool onEarlierCap)
        {
            (onEarlierCap ? capCrossings : surfaceCrossings).Add(crossing.Position);
            return crossing;
        }

        public void AddSurface(List<Corner> polygon)
        {
            anyKept = true;
            var indices = polygon.Select(surface.Add).ToList();
            for (var k = 1; k + 1 < polygon.Count; k++)
                surface.Mesh.AddTriangle(indices[0], indices[k], indices[k + 1]);
        }

        /// <summary>Edges inside the cap are met from both sides and cancel out; what is left is its cut outline.</summary>
        public void AddToEarlierCap(Vector3 normal, IEnumerable<Vector3> polygon)
        {
            anyKept = true;
            if (!earlierCaps.TryGetValue(normal, out var outline)) earlierCaps[normal] = outline = new CapOutlines();
            var points = polygon.ToList();
            for (var k = 0; k < points.Count; k++) outline.Add(points[k], points[(k + 1) % points.Count]);
        }
    }

    private sealed class SourceMesh(Mesh mesh)
    {
        public readonly Vector3[] Positions = mesh.Vertices;
        public readonly float OnPlaneTolerance = 1e-6f * MathF.Max(1f, mesh.Bounds.Size.Length());
        private readonly Vector3[] normals = mesh.Normals;
        private readonly Vector2[] uvs = mesh.Uvs;
        private readonly Color[] colors = mesh.Colors;

        public Corner Corner(int i, bool onPlane) => new(Positions[i], Normal(i), Uv(i), Color(i), onPlane, new CornerSource(i, -1));

        /// <summary>
        /// The crossing point of edge p-q. It is computed from the endpoint that sorts first by position, so the two
        /// triangles sharing the edge get bit-identical points and the result stays closed.
        /// </summary>
        public Corner Crossing(int p, int q, float dp, float dq)
        {
            var edge = new CornerSource(Math.Min(p, q), Math.Max(p, q));
            if (Compare(Positions[p], Positions[q]) > 0) (p, q, dp, dq) = (q, p, dq, dp);
            var t = dp / (dp - dq);
            var n = Vector3.Lerp(Normal(p), Normal(q), t);
            return new(Vector3.Lerp(Positions[p], Positions[q], t), n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY,
                Vector2.Lerp(Uv(p), Uv(q), t), Pulp.Color.Lerp(Color(p), Color(q), t), true, edge);
        }

        /// <summary>
        /// The normal of the cap face an earlier cut made that the triangle belongs to: flat, in the cap colour, with
        /// the cap's own texture coordinates; null for any other triangle.
        /// </summary>
        public Vector3? CapNormal(int a, int b, int c, Color capColor)
        {
            var normal = Normal(a);
            if (Normal(b) != normal || Normal(c) != normal) return null;
            var frame = new CapFrame(normal);
            foreach (var i in (ReadOnlySpan<int>)[a, b, c])
                if (Color(i) != capColor || Uv(i) != frame.Flat(Positions[i])) return null;
            return normal;
        }

        private Vector3 Normal(int i) => normals.Length > i ? normals[i] : Vector3.UnitY;
        private Vector2 Uv(int i) => uvs.Length > i ? uvs[i] : Vector2.Zero;
        private Color Color(int i) => colors.Length > i ? colors[i] : Pulp.Color.White;

        private static int Compare(Vector3 a, Vector3 b)
        {
            var c = a.X.CompareTo(b.X);
            if (c != 0) return c;
            c = a.Y.CompareTo(b.Y);
            return c != 0 ? c : a.Z.CompareTo(b.Z);
        }
    }

    /// <summary>What a corner comes from: a source vertex (<c>To</c> is -1) or the crossing on a source edge.</summary>
    private readonly record struct CornerSource(int From, int To);

    /// <summary>One corner of a clipped triangle, before it goes into the result.</summary>
    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, bool OnPlane, CornerSource Source);

    /// <summary>
    /// The piece being built, sharing one vertex among the triangles that meet at a source vertex or cross a source
    /// edge at the same point, as the source shares them, so a piece has about the vertices of its part of the source.
    /// </summary>
    private sealed class SharedCorners(MeshAccumulator mesh)
    {
        private readonly Dictionary<CornerSource, int> added = [];

        public MeshAccumulator Mesh => mesh;

        public int Add(Corner corner)
        {
            if (added.TryGetValue(corner.Source, out var index)) return index;
            index = mesh.AddVertex(corner.Position, corner.Normal, corner.Uv, corner.Color);
            added.Add(corner.Source, index);
            return index;
        }
    }
}
