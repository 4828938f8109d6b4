using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Jitter2;
using Pulp.Physics;

namespace Pulp.Benchmarks;

/// <summary>One physics step of 300 convex pieces resting on a board: the engine's layer against the bare library.</summary>
[MemoryDiagnoser]
[MedianColumn]
public abstract class PhysicsStepBenchmarkBase
{
    private const int PieceCount = 300;

    private PhysicsModule engineScene = null!;
    private World rawScene = null!;

    /// <summary>False keeps every piece awake (the worst case); true lets resting pieces sleep, as the game does.</summary>
    [Params(false, true)]
    public bool AllowSleeping { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engineScene = PieceBoardScenes.BuildEngineScene(PieceCount, AllowSleeping);
        rawScene = PieceBoardScenes.BuildRawScene(PieceCount, AllowSleeping);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engineScene.Dispose();
        rawScene.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void RawJitterStep() => rawScene.Step(PieceBoardScenes.Step, PhysicsWorld.Multithreaded);

    [Benchmark]
    public void EngineStep() => engineScene.Step(PieceBoardScenes.Step);
}

/// <summary>Steps back to back: the library's worker threads never rest between steps.</summary>
public class PhysicsStepBenchmarks : PhysicsStepBenchmarkBase;

/// <summary>
/// Each step after a pause the length of the rest of a frame, as in the game: the library's worker threads have
/// gone idle and wake for every step, for the bare library as for the engine.
/// </summary>
[InvocationCount(1)]
[IterationCount(200)]
[WarmupCount(10)]
public class PhysicsStepInFrameBenchmarks : PhysicsStepBenchmarkBase
{
    private static readonly TimeSpan RestOfFrame = TimeSpan.FromMilliseconds(2);

    [IterationSetup]
    public void RunRestOfFrame()
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < RestOfFrame) Thread.SpinWait(20);
    }
}
