using BenchmarkDotNet.Attributes;
using Jitter2;
using Pulp.Physics;

namespace Pulp.Benchmarks;

/// <summary>One physics step of 300 convex pieces resting on a board: the engine's layer against the bare library.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmarks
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
