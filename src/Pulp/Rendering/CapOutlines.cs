using System.Numerics;

namespace Pulp.Rendering;

/// <summary>
/// The directed edges a cut leaves on its plane, joined into closed outlines. Several outlines may touch at a point,
/// so a point can start more than one edge; every outline comes out simple (no point twice).
/// </summary>
internal sealed class CapOutlines
{
    private readonly Dictionary<Vector3, List<Vector3>> edges = [];

    public void Add(Vector3 from, Vector3 to)
    {
        if (from == to) return;
        // An edge met from both sides is a fold lying on the plane, not a border of the cut face.
        if (edges.TryGetValue(to, out var back) && back.Remove(from))
        {
            if (back.Count == 0) edges.Remove(to);
            return;
        }
        if (!edges.TryGetValue(from, out var outgoing)) edges[from] = outgoing = [];
        outgoing.Add(to);
    }

    public IEnumerable<List<Vector3>> TakeLoops()
    {
        while (edges.Count > 0)
        {
            var start = edges.Keys.First();
            var path = new List<Vector3> { start };
            var at = new Dictionary<Vector3, int> { [start] = 0 };
            while (path.Count > 0 && TakeEdge(path[^1]) is { } next)
            {
                if (at.TryGetValue(next, out var first))
                {
                    // Back at a point already walked: the stretch since then is one outline.
                    var loop = path.GetRange(first, path.Count - first);
                    path.RemoveRange(first + 1, path.Count - first - 1);
                    foreach (var p in loop.Skip(1)) at.Remove(p);
                    yield return loop;
                }
                else
                {
                    at[next] = path.Count;
                    path.Add(next);
                }
            }
            // What is left of the path is open (the mesh was not closed there) and cannot be capped.
        }
    }

    private Vector3? TakeEdge(Vector3 from)
    {
        if (!edges.TryGetValue(from, out var outgoing)) return null;
        var next = outgoing[^1];
        outgoing.RemoveAt(outgoing.Count - 1);
        if (outgoing.Count == 0) edges.Remove(from);
        return next;
    }
}
