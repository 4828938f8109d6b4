using System.Diagnostics;

namespace Pulp.Desktop.Rendering;

/// <summary>
/// What the last frame sent to the GPU and how long its drawing and its buffer swap took, for benchmarks that look at
/// the window's own cost. Counted as it is drawn; reading it allocates nothing.
/// </summary>
public sealed class RenderStats
{
    private long frameStart;
    private long swapStart;
    private long batchedAtStart;

    public int MeshDraws { get; private set; }
    public long MeshVertices { get; private set; }
    /// <summary>Vertices of quads and triangles fed to the immediate batch (effects, text, the canvas).</summary>
    public long BatchedVertices { get; private set; }
    /// <summary>From the start of drawing to the swap.</summary>
    public TimeSpan DrawTime { get; private set; }
    public TimeSpan SwapTime { get; private set; }

    internal void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        MeshDraws = 0;
        MeshVertices = 0;
        batchedAtStart = ImmediateGeometry.VerticesEmitted;
    }

    internal void Mesh(int vertices)
    {
        MeshDraws++;
        MeshVertices += vertices;
    }

    internal void BeginSwap()
    {
        swapStart = Stopwatch.GetTimestamp();
        BatchedVertices = ImmediateGeometry.VerticesEmitted - batchedAtStart;
        DrawTime = Stopwatch.GetElapsedTime(frameStart, swapStart);
    }

    internal void EndSwap() => SwapTime = Stopwatch.GetElapsedTime(swapStart);
}
