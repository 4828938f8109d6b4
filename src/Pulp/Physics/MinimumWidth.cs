using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Pulp.Physics;

/// <summary>
/// A lower bound of a convex shape's minimum width (the least gap between two parallel planes that hold it), found
/// from its support mapping alone. Directions are cells of the faces of a cube (three faces cover every direction,
/// since a width is the same both ways); a cell cannot hold a width smaller than its centre's less twice the shape's
/// radius times the cell's spread, so only cells that could still hold the minimum are split.
/// </summary>
internal static class MinimumWidth
{
    /// <summary>How close to the smallest width found the bound must come before the search stops.</summary>
    private const float RelativeTolerance = 0.03f;

    /// <summary>Cells looked at before the search settles for the bound it has (a rounded shape's minimum is flat).</summary>
    private const int MaxCells = 512;

    private const int CellsPerFaceSide = 4;

    public static float Of<T>(in T shape) where T : ISupportMappable
    {
        shape.GetCenter(out var centre);
        var radius = RadiusAbout(shape, centre);
        if (!(radius > 0f)) return 0f;
        var search = new Search<T>(shape, radius);
        const float side = 2f / CellsPerFaceSide;
        for (var axis = 0; axis < 3; axis++)
            for (var i = 0; i < CellsPerFaceSide; i++)
                for (var j = 0; j < CellsPerFaceSide; j++)
                    search.Add(new Cell(axis, -1f + side * (i + 0.5f), -1f + side * (j + 0.5f), side / 2f));
        return search.Run();
    }

    /// <summary>The convex hull of a set of points, mapped by looking over all of them: for a width worked out once, no hull need be built.</summary>
    public readonly struct Points(JVector[] points) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            result = points[0];
            var best = JVector.Dot(result, direction);
            foreach (var point in points)
            {
                var along = JVector.Dot(point, direction);
                if (along > best) (best, result) = (along, point);
            }
        }

        public void GetCenter(out JVector point)
        {
            var sum = JVector.Zero;
            foreach (var p in points) sum += p;
            point = sum * (1f / points.Length);
        }
    }

    /// <summary>
    /// Cells whose bound already comes within the tolerance of the smallest width found are settled at once rather
    /// than queued: the smallest only shrinks, so they never need splitting.
    /// </summary>
    private sealed class Search<T>(T shape, float radius) where T : ISupportMappable
    {
        private readonly PriorityQueue<Cell, float> open = new();
        private float smallest = float.PositiveInfinity;
        private float settled = float.PositiveInfinity;

        public void Add(Cell cell)
        {
            var direction = cell.Direction(0f, 0f);
            var width = WidthAlong(shape, direction);
            smallest = MathF.Min(smallest, width);
            var spread = 0f;
            for (var k = 0; k < 4; k++)
                spread = MathF.Max(spread, (cell.Direction(k % 2 == 0 ? -cell.Half : cell.Half, k < 2 ? -cell.Half : cell.Half) - direction).Length());
            var bound = width - 2f * radius * spread;
            if (CloseEnough(bound)) settled = MathF.Min(settled, bound);
            else open.Enqueue(cell, bound);
        }

        /// <summary>Splits the cell that could hold the thinnest width until none could hold one much thinner than found.</summary>
        public float Run()
        {
            for (var looked = 0; open.TryDequeue(out var cell, out var bound); looked++)
            {
                if (CloseEnough(bound) || looked >= MaxCells) return Answer(bound);
                var half = cell.Half / 2f;
                for (var k = 0; k < 4; k++) Add(new Cell(cell.Axis, cell.U + (k % 2 == 0 ? -half : half), cell.V + (k < 2 ? -half : half), half));
            }
            return Answer(float.PositiveInfinity);
        }

        private bool CloseEnough(float bound) => bound >= smallest * (1f - RelativeTolerance) - 1e-6f;

        private float Answer(float openBound) => MathF.Max(0f, MathF.Min(smallest, MathF.Min(settled, openBound)));
    }

    /// <summary>How far apart the two planes normal to <paramref name="direction"/> (a unit vector) that hold the shape lie.</summary>
    private static float WidthAlong<T>(in T shape, JVector direction) where T : ISupportMappable
    {
        var back = -direction;
        shape.SupportMap(direction, out var front);
        shape.SupportMap(back, out var rear);
        return JVector.Dot(front - rear, direction);
    }

    /// <summary>The half diagonal of the box the support mapping gives along the axes about <paramref name="centre"/>: no point of the shape lies further.</summary>
    private static float RadiusAbout<T>(in T shape, JVector centre) where T : ISupportMappable
    {
        var reach = JVector.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var unit = Axis(axis);
            var back = -unit;
            shape.SupportMap(unit, out var front);
            shape.SupportMap(back, out var rear);
            var extent = MathF.Max(JVector.Dot(front - centre, unit), JVector.Dot(centre - rear, unit));
            reach += unit * extent;
        }
        return reach.Length();
    }

    private static JVector Axis(int axis) => axis switch
    {
        0 => JVector.UnitX,
        1 => JVector.UnitY,
        _ => JVector.UnitZ,
    };

    /// <summary>A square of side 2 × <see cref="Half"/> about (<see cref="U"/>, <see cref="V"/>) on the cube face normal to <see cref="Axis"/>.</summary>
    private readonly record struct Cell(int Axis, float U, float V, float Half)
    {
        public JVector Direction(float du, float dv)
        {
            var (u, v) = (U + du, V + dv);
            var point = Axis switch
            {
                0 => new JVector(1f, u, v),
                1 => new JVector(u, 1f, v),
                _ => new JVector(u, v, 1f),
            };
            return JVector.Normalize(point);
        }
    }
}
