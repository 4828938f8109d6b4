namespace SliceAndBlend.WindowBench;

/// <summary>Where in the game's flow a frame fell.</summary>
internal enum PlayPhase { Loading, Playing, Won }

/// <summary>
/// One frame in the window: its wall time (update, draw, swap) and the draw and swap parts of it, the main thread's
/// CPU time and allocations, what it submitted, and the process's CPU time over the frame and any wait after it.
/// </summary>
internal readonly record struct WindowFrame(
    PlayPhase Phase, double WallMs, double DrawMs, double SwapMs, double MainCpuMs, long Bytes,
    int MeshDraws, long Vertices, double ProcessCpuMs, double IntervalMs)
{
    public double UpdateMs => WallMs - DrawMs - SwapMs;
}
