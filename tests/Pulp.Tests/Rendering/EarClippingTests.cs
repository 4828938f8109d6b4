using System.Numerics;
using Pulp.Rendering;

namespace Pulp.Tests.Rendering;

public class EarClippingTests
{
    public static TheoryData<string, Vector2[]> Outlines => new()
    {
        { "square", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] },
        { "concave star", Star(5, 0.5f, 0.2f, 1, 0) },
        // Points along a straight cut edge come out of float rounding a hair off the line, some bent the wrong way.
        { "star with rounding noise along its edges", Star(5, 0.5f, 0.2f, 9, 2e-8f) },
        { "thin sliver with rounding noise", Star(2, 0.5f, 0.001f, 12, 1e-8f) },
        // Taken from a cut: a zero-width slit whose every corner rounding bent the wrong way.
        { "slit turned over by rounding", [new(-0.11577006f, 0.21809828f), new(-0.11318746f, 0.21200277f), new(0.1184213f, -0.33464766f), new(0.13253117f, -0.36795023f)] },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void TrianglesCoverTheOutlineOnce(string name, Vector2[] outline)
    {
        var triangles = EarClipping.Triangulate(outline);

        Assert.Equal(outline.Length - 2, triangles.Count);
        var size = outline.Aggregate(Vector2.Max) - outline.Aggregate(Vector2.Min);
        var tolerance = size.X * size.Y * 1e-4f;
        var area = triangles.Sum(t => Cross(outline[t.A], outline[t.B], outline[t.C]) / 2);
        Assert.True(MathF.Abs(area - Area(outline)) < tolerance, $"{name}: triangles {area}, outline {Area(outline)}");
        Assert.All(triangles, t => Assert.True(Cross(outline[t.A], outline[t.B], outline[t.C]) > -tolerance, $"{name}: a triangle is turned over"));
    }

    /// <summary>
    /// A counter-clockwise star of <paramref name="points"/> tips, each edge split into <paramref name="steps"/>
    /// spans whose inner points are nudged sideways by ±<paramref name="noise"/>.
    /// </summary>
    private static Vector2[] Star(int points, float outer, float inner, int steps, float noise)
    {
        var corners = Enumerable.Range(0, 2 * points).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / points);
            return (i % 2 == 0 ? outer : inner) * new Vector2(cos, sin);
        }).ToList();
        var outline = new List<Vector2>();
        for (var i = 0; i < corners.Count; i++)
        {
            Vector2 a = corners[i], b = corners[(i + 1) % corners.Count];
            var side = Vector2.Normalize(new Vector2(a.Y - b.Y, b.X - a.X));
            for (var s = 0; s < steps; s++)
                outline.Add(Vector2.Lerp(a, b, (float)s / steps) + (s == 0 ? 0 : s % 2 == 0 ? noise : -noise) * side);
        }
        return [.. outline];
    }

    private static float Area(IReadOnlyList<Vector2> p) =>
        Enumerable.Range(0, p.Count).Sum(i => p[i].X * p[(i + 1) % p.Count].Y - p[(i + 1) % p.Count].X * p[i].Y) / 2;

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
