using System.Numerics;

namespace Pulp.Rendering;

/// <summary>Triangulates a simple polygon given counter-clockwise; triangles keep that orientation.</summary>
public static class EarClipping
{
    /// <summary>How far off the line through its neighbours a corner may sit and still count as flat, per unit of outline size.</summary>
    private const float FlatTolerance = 1e-6f;

    /// <summary>Always n - 2 triangles for n points, so every edge of the outline is matched once.</summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var remaining = Enumerable.Range(0, polygon.Count).ToList();
        var triangles = new List<(int, int, int)>(Math.Max(polygon.Count - 2, 0));
        var flatDistance = FlatTolerance * Extent(polygon);
        var misses = 0;
        var i = 0;
        while (remaining.Count > 3)
        {
            i %= remaining.Count;
            // After a whole round without an ear only flat corners are left to take, some bent a hair the wrong way
            // by rounding; taking them as zero-area triangles keeps the outline's edges matched. After a second round
            // the outline is no longer simple (rounding folded it), and the most convex corner goes anyway.
            var acceptFlat = misses >= remaining.Count;
            var forced = misses >= 2 * remaining.Count;
            if (forced) i = MostConvexCorner(polygon, remaining);
            int prev = remaining[(i + remaining.Count - 1) % remaining.Count], cur = remaining[i],
                next = remaining[(i + 1) % remaining.Count];
            if (forced || IsEar(polygon, remaining, prev, cur, next, acceptFlat, flatDistance))
            {
                triangles.Add((prev, cur, next));
                remaining.RemoveAt(i);
                misses = 0;
            }
            else
            {
                i++;
                misses++;
            }
        }
        if (remaining.Count == 3) triangles.Add((remaining[0], remaining[1], remaining[2]));
        return triangles;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> remaining, int prev, int cur, int next, bool acceptFlat,
        float flatDistance)
    {
        var turn = Cross(p[prev], p[cur], p[next]);
        if (MathF.Abs(turn) <= flatDistance * Vector2.Distance(p[prev], p[next])) return acceptFlat;
        if (turn < 0) return false;
        foreach (var k in remaining)
        {
            if (k == prev || k == cur || k == next || p[k] == p[prev] || p[k] == p[cur] || p[k] == p[next]) continue;
            if (Inside(p[k], p[prev], p[cur], p[next])) return false;
        }
        return true;
    }

    private static int MostConvexCorner(IReadOnlyList<Vector2> p, List<int> remaining)
    {
        var best = 0;
        for (var i = 1; i < remaining.Count; i++)
            if (Turn(p, remaining, i) > Turn(p, remaining, best)) best = i;
        return best;
    }

    private static float Turn(IReadOnlyList<Vector2> p, List<int> remaining, int i) =>
        Cross(p[remaining[(i + remaining.Count - 1) % remaining.Count]], p[remaining[i]], p[remaining[(i + 1) % remaining.Count]]);

    private static float Extent(IReadOnlyList<Vector2> p)
    {
        if (p.Count == 0) return 0;
        Vector2 min = p[0], max = p[0];
        foreach (var q in p) (min, max) = (Vector2.Min(min, q), Vector2.Max(max, q));
        return MathF.Max(max.X - min.X, max.Y - min.Y);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;
}
