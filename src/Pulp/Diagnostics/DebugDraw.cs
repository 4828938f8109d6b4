using System.Numerics;

namespace Pulp.Diagnostics;

/// <summary>
/// Debug lines requested during a frame, drawn by the renderer's debug view and cleared by the engine each frame.
/// </summary>
public static class DebugDraw
{
    private static readonly List<DebugLine> lines = [];

    /// <summary>The colour of the next lines; stays set until changed.</summary>
    public static Color Color { get; set; } = Color.White;

    public static IReadOnlyList<DebugLine> Lines => lines;

    public static void DrawLine(Vector3 from, Vector3 to) => lines.Add(new DebugLine(from, to, Color));

    /// <summary>A line from <paramref name="from"/> to <paramref name="from"/> + <paramref name="direction"/>.</summary>
    public static void DrawRay(Vector3 from, Vector3 direction) => DrawLine(from, from + direction);

    public static void Clear() => lines.Clear();
}
