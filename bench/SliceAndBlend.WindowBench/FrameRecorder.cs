using System.Diagnostics;
using Pulp.Desktop.Hosting;
using YurnWorks.Systems;
using YurnWorks.Systems.GameStates;

namespace SliceAndBlend.WindowBench;

/// <summary>
/// Records every frame of a window run into storage made up front, so recording allocates nothing on the main
/// thread, and (paced) holds each frame to its slot of a 60 Hz refresh, as a throttled game does.
/// </summary>
internal sealed class FrameRecorder
{
    private static readonly TimeSpan Refresh = TimeSpan.FromSeconds(1.0 / 60);

    private readonly DesktopHost host;
    private readonly bool paced;
    private readonly WindowFrame[] frames;
    private readonly int[] playCollections = new int[3];
    private readonly int[] collectionsBefore = new int[3];
    private readonly int[] collectionsSeen = new int[3];
    private GameStateSystem? states;
    private long frameStart;
    private long deadline;
    private double threadCpu;
    private double processCpu;
    private long processMark;
    private long bytes;

    public FrameRecorder(DesktopHost host, bool paced, int capacity)
    {
        this.host = host;
        this.paced = paced;
        frames = new WindowFrame[capacity];
        // Each frame is timed from its own start, so a pause (the window left) between frames counts in no frame.
        host.FrameStarting += Mark;
        host.FrameEnded += Record;
        Mark();
        processCpu = CpuClock.ProcessMilliseconds;
        processMark = Stopwatch.GetTimestamp();
        deadline = frameStart;
        for (var g = 0; g < 3; g++) collectionsBefore[g] = collectionsSeen[g] = GC.CollectionCount(g);
    }

    public int Count { get; private set; }
    public ReadOnlySpan<WindowFrame> Frames => frames.AsSpan(0, Count);
    public bool Full => Count == frames.Length;

    /// <summary>Collections of each generation in frames while a level was being played.</summary>
    public IReadOnlyList<int> PlayCollections => playCollections;

    public IReadOnlyList<int> AllCollections => [.. Enumerable.Range(0, 3).Select(g => GC.CollectionCount(g) - collectionsBefore[g])];

    /// <summary>Forgets what went before: start-up and the first load are not play.</summary>
    public void Clear()
    {
        Count = 0;
        for (var g = 0; g < 3; g++)
        {
            collectionsBefore[g] = collectionsSeen[g] = GC.CollectionCount(g);
            playCollections[g] = 0;
        }
    }

    private void Record()
    {
        var now = Stopwatch.GetTimestamp();
        var wall = Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds;
        var mainCpu = CpuClock.ThreadMilliseconds - threadCpu;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var phase = Phase();
        for (var g = 0; g < 3; g++)
        {
            var total = GC.CollectionCount(g);
            if (phase == PlayPhase.Playing) playCollections[g] += total - collectionsSeen[g];
            collectionsSeen[g] = total;
        }
        var stats = host.RenderStats;
        if (paced) WaitForRefresh();
        var process = CpuClock.ProcessMilliseconds;
        var mark = Stopwatch.GetTimestamp();
        if (Count < frames.Length)
            frames[Count++] = new WindowFrame(phase, wall, stats.DrawTime.TotalMilliseconds, stats.SwapTime.TotalMilliseconds, mainCpu,
                allocated, stats.MeshDraws, stats.MeshVertices + stats.BatchedVertices, process - processCpu,
                Stopwatch.GetElapsedTime(processMark, mark).TotalMilliseconds);
        processCpu = process;
        processMark = mark;
    }

    private void Mark()
    {
        frameStart = Stopwatch.GetTimestamp();
        threadCpu = CpuClock.ThreadMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread();
    }

    private PlayPhase Phase()
    {
        states ??= Yurn.GetSystem<GameStateSystem>();
        if (states is null) return PlayPhase.Loading;
        return states.IsGamePlaying ? PlayPhase.Playing : states.IsGameWon ? PlayPhase.Won : PlayPhase.Loading;
    }

    /// <summary>Sleeps, then spins the last stretch, to the end of this frame's refresh slot; a late frame starts a new slot.</summary>
    private void WaitForRefresh()
    {
        deadline += (long)(Refresh.TotalSeconds * Stopwatch.Frequency);
        var now = Stopwatch.GetTimestamp();
        if (now > deadline)
        {
            deadline = now;
            return;
        }
        var sleep = Stopwatch.GetElapsedTime(now, deadline) - TimeSpan.FromMilliseconds(1.5);
        if (sleep > TimeSpan.Zero) Thread.Sleep(sleep);
        while (Stopwatch.GetTimestamp() < deadline) Thread.SpinWait(20);
    }
}
