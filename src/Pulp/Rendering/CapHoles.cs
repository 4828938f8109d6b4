/*
 * Turns outlines with holes into single outlines by splicing each hole into the smallest outer
 * outline that contains it. Bridge sorts the outlines by the sign of their area, then calls Join
 * once per hole, feeding each merged result into the next call. The 3D points are kept as they
 * are, and flat only supplies the 2D positions for the tests.
 */
using System.Numerics;

namespace Pulp.Rendering;

/// <summary>
/// Joins each hole of a cut face (an outline wound clockwise, inside a counter-clockwise one) to the outline around it
/// by a two-way bridge, so that ear clipping sees one outline and leaves the hole open.
/// </summary>
internal static class CapHoles
{
    public static List<List<Vector3>> Bridge(List<List<Vector3>> outlines, Func<Vector3, Vector2> flat)
    {
        var areas = outlines.Select(o => Area(o, flat)).ToList();
        var outers = outlines.Where((_, i) => areas[i] >= 0).ToList();
        var loose = new List<List<Vector3>>();
        var holesOf = outers.ToDictionary(o => o, _ => new List<List<Vector3>>());
        foreach (var hole in outlines.Where((_, i) => areas[i] < 0))
        {
            // The smallest container wins, so a hole in an island nested within a larger outline
            // goes to the island. Only the hole's first point is tested.
            var around = outers.Where(o => Contains(o, flat(hole[0]), flat)).MinBy(o => Area(o, flat));
            if (around is null) loose.Add(hole);
            else holesOf[around].Add(hole);
        }
        var joined = outers.Select(o =>
        {
            var holes = holesOf[o];
            var merged = o;
            while (holes.Count > 0)
            {
                var hole = holes[0];
                // Removed before Join, so the list passed on holds just the holes still waiting;
                // those already joined are part of merged.
                holes.RemoveAt(0);
                merged = Join(merged, hole, holes, flat);
            }
            return merged;
        });
        return [.. joined, .. loose];
    }

    private static List<Vector3> Join(List<Vector3> outer, List<Vector3> hole, List<List<Vector3>> otherHoles, Func<Vector3, Vector2> flat)
    {
        var m = Enumerable.Range(0, hole.Count).MaxBy(i => flat(hole[i]).X);
        var from = flat(hole[m]);
        var blockers = otherHoles.Append(outer).Append(hole).ToList();
        // Takes the nearest outer point whose line to the hole's rightmost point crosses no edge,
        // or index 0 when every candidate is blocked.
        var p = Enumerable.Range(0, outer.Count).OrderBy(i => Vector2.DistanceSquared(flat(outer[i]), from))
            .Where(i => !blockers.Any(b => Crosses(b, from, flat(outer[i]), flat)))
            .DefaultIfEmpty(0).First();
        // Both bridge ends appear twice, once going in and once coming back: 4 outer and 3 hole
        // points give 9.
        return [.. outer.Take(p + 1), .. hole.Skip(m), .. hole.Take(m + 1), .. outer.Skip(p)];
    }

    /// <summary>Whether segment a-b passes through one of the outline's edges (touching at an end does not count).</summary>
    private static bool Crosses(List<Vector3> outline, Vector2 a, Vector2 b, Func<Vector3, Vector2> flat)
    {
        for (var i = 0; i < outline.Count; i++)
        {
            Vector2 c = flat(outline[i]), d = flat(outline[(i + 1) % outline.Count]);
            if (c == a || c == b || d == a || d == b) continue;
            if (Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0) return true;
        }
        return false;
    }

    private static bool Contains(List<Vector3> outline, Vector2 point, Func<Vector3, Vector2> flat)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            Vector2 a = flat(outline[i]), b = flat(outline[j]);
            // The strict and non-strict pair counts a shared corner once and skips level edges,
            // which would divide by zero.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)) inside = !inside;
        }
        return inside;
    }

    private static float Area(List<Vector3> outline, Func<Vector3, Vector2> flat)
    {
        var sum = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            Vector2 a = flat(outline[i]), b = flat(outline[(i + 1) % outline.Count]);
            sum += a.X * b.Y - b.X * a.Y;
        }
        // Positive for counter-clockwise, negative for clockwise; Bridge relies on this sign.
        return sum / 2;
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 c) => MathF.Sign((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X));
}
