using System.Numerics;

namespace Pulp.Rendering;

/// <summary>
/// Closed, outward-wound primitive meshes with smooth normals and UVs. Round shapes are lathes: a profile of
/// (radius, height) points from bottom to top, turned around the y axis.
/// </summary>
public static class MeshBuilder
{
    public static Mesh Sphere(float radius = 0.5f, int segments = 32, int rings = 16) =>
        Ellipsoid(new Vector3(radius), segments, rings);

    public static Mesh Ellipsoid(Vector3 radii, int segments = 32, int rings = 16)
    {
        var unit = Lathe(Arc(Vector2.Zero, 1f, -MathF.PI / 2, MathF.PI / 2, rings), segments, "Ellipsoid");
        return Scaled(unit, radii);
    }

    /// <summary>A cylinder of <paramref name="height"/> (axis y, centred) with two half-sphere ends on top of it.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 1f, int segments = 32, int rings = 8)
    {
        var half = height / 2;
        var profile = Arc(new Vector2(0, -half), radius, -MathF.PI / 2, 0, rings)
            .Concat(Arc(new Vector2(0, half), radius, 0, MathF.PI / 2, rings))
            .ToList();
        return Lathe(profile, segments, "Capsule");
    }

    /// <summary>A cylinder, or a cone when one radius is 0; centred on the origin, axis y, with flat caps.</summary>
    public static Mesh Cylinder(float bottomRadius = 0.5f, float topRadius = 0.5f, float height = 1f, int segments = 32)
    {
        var half = height / 2;
        Vector2 b = new(bottomRadius, -half), t = new(topRadius, half);
        var sections = new List<IReadOnlyList<Vector2>> { new[] { b, t } };
        if (bottomRadius > 0) sections.Insert(0, new[] { new Vector2(0, -half), b });
        if (topRadius > 0) sections.Add(new[] { t, new Vector2(0, half) });
        return LatheSections(sections, segments, "Cylinder");
    }

    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 32) => Cylinder(radius, 0, height, segments);

    /// <summary>A ring around the y axis: <paramref name="majorRadius"/> to the tube's centre, tube radius <paramref name="minorRadius"/>.</summary>
    public static Mesh Torus(float majorRadius = 0.5f, float minorRadius = 0.2f, int segments = 32, int tubeSegments = 16)
    {
        var circle = Arc(new Vector2(majorRadius, 0), minorRadius, -MathF.PI, MathF.PI, tubeSegments);
        circle[^1] = circle[0];
        return Lathe(circle, segments, "Torus");
    }

    /// <summary>Turns a smooth profile around the y axis. Profile points are (radius ≥ 0, height), bottom to top.</summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments = 32, string name = "Lathe") =>
        LatheSections([profile], segments, name);

    /// <summary>Several smooth profiles turned into one mesh, with hard edges where the sections meet.</summary>
    public static Mesh LatheSections(IReadOnlyList<IReadOnlyList<Vector2>> sections, int segments = 32, string name = "Lathe")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var mesh = new MeshAccumulator();
        foreach (var section in sections) AddLathe(mesh, section, segments);
        return mesh.ToMesh(name);
    }

    /// <param name="segments">Spans per face side; more let a blend shape bend the box.</param>
    public static Mesh Box(Vector3 size, int segments = 1) => RoundedBoxBuilder.Build(size, 0, 1, segments);

    /// <summary>A box whose edges and corners are rounded with <paramref name="radius"/> (clamped to half the smallest side).</summary>
    /// <param name="flatSegments">Spans across each flat middle; more let a blend shape bend the box.</param>
    public static Mesh RoundedBox(Vector3 size, float radius, int cornerSegments = 4, int flatSegments = 1) =>
        RoundedBoxBuilder.Build(size, radius, cornerSegments, flatSegments);

    /// <summary>A copy of the mesh with every vertex scaled; normals follow the inverse scale.</summary>
    public static Mesh Scaled(Mesh mesh, Vector3 scale)
    {
        var copy = mesh.Clone();
        copy.Vertices = [.. mesh.Vertices.Select(v => v * scale)];
        copy.Normals = [.. mesh.Normals.Select(n => Vector3.Normalize(n / scale))];
        copy.RecalculateBounds();
        return copy;
    }

    /// <summary>Points on a circle of <paramref name="radius"/> around <paramref name="center"/> from angle a0 to a1 (radians, 0 = +x).</summary>
    public static List<Vector2> Arc(Vector2 center, float radius, float a0, float a1, int steps)
    {
        var points = new List<Vector2>(steps + 1);
        for (var i = 0; i <= steps; i++)
        {
            var a = a0 + (a1 - a0) * i / steps;
            points.Add(center + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        // Snap the ends that touch the axis so the poles close exactly.
        for (var i = 0; i < points.Count; i++)
            if (MathF.Abs(points[i].X) < 1e-6f) points[i] = points[i] with { X = 0 };
        return points;
    }

    private static void AddLathe(MeshAccumulator mesh, IReadOnlyList<Vector2> profile, int segments)
    {
        if (profile.Count < 2) throw new ArgumentException("A lathe profile needs at least two points.", nameof(profile));
        var closedLoop = profile[0] == profile[^1];
        var first = mesh.Vertices.Count;
        var rowLength = segments + 1;
        for (var i = 0; i < profile.Count; i++)
        {
            var n2 = ProfileNormal(profile, i, closedLoop);
            for (var j = 0; j <= segments; j++)
            {
                var angle = MathF.Tau * (j % segments) / segments;
                var (sin, cos) = MathF.SinCos(angle);
                var p = profile[i];
                mesh.AddVertex(new Vector3(p.X * cos, p.Y, p.X * sin), new Vector3(n2.X * cos, n2.Y, n2.X * sin),
                    new Vector2((float)j / segments, (float)i / (profile.Count - 1)), Color.White);
            }
        }
        for (var i = 0; i + 1 < profile.Count; i++)
            for (var j = 0; j < segments; j++)
            {
                int a = first + i * rowLength + j, b = a + 1, d = a + rowLength, c = d + 1;
                // A quad touching the axis collapses to one triangle; skip the degenerate half.
                if (profile[i].X > 0) mesh.AddTriangle(a, d, b);
                if (profile[i + 1].X > 0) mesh.AddTriangle(b, d, c);
            }
    }

    private static Vector2 ProfileNormal(IReadOnlyList<Vector2> profile, int i, bool closedLoop)
    {
        var last = profile.Count - 1;
        Vector2 prev, next;
        if (closedLoop && (i == 0 || i == last))
        {
            prev = profile[last - 1];
            next = profile[1];
        }
        else
        {
            prev = profile[Math.Max(i - 1, 0)];
            next = profile[Math.Min(i + 1, last)];
        }
        var tangent = next - prev;
        var normal = new Vector2(tangent.Y, -tangent.X);
        return normal.LengthSquared() > 0 ? Vector2.Normalize(normal) : Vector2.UnitY;
    }
}
