using System.Numerics;

namespace Pulp.Rendering;

/// <summary>Triangulates a simple polygon given counter-clockwise; triangles keep that orientation.</summary>
public static class EarClipping
{
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var remaining = Enumerable.Range(0, polygon.Count).ToList();
        var triangles = new List<(int, int, int)>(Math.Max(polygon.Count - 2, 0));
        var misses = 0;
        var i = 0;
        while (remaining.Count > 3)
        {
            // After a whole round without an ear only flat (collinear) corners are left to take; taking them as
            // zero-area triangles keeps the outline's edges matched.
            var acceptFlat = misses >= remaining.Count;
            if (misses >= 2 * remaining.Count) break;
            i %= remaining.Count;
            int prev = remaining[(i + remaining.Count - 1) % remaining.Count], cur = remaining[i],
                next = remaining[(i + 1) % remaining.Count];
            if (IsEar(polygon, remaining, prev, cur, next, acceptFlat))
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

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> remaining, int prev, int cur, int next, bool acceptFlat)
    {
        var turn = Cross(p[prev], p[cur], p[next]);
        if (turn < 0 || (turn == 0 && !acceptFlat)) return false;
        foreach (var k in remaining)
        {
            if (k == prev || k == cur || k == next || p[k] == p[prev] || p[k] == p[cur] || p[k] == p[next]) continue;
            if (turn > 0 && Inside(p[k], p[prev], p[cur], p[next])) return false;
        }
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;
}
