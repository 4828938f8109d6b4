/*
 * Times one host frame over a scene that stays the same from call to call. Each setup is tied by
 * Target to one benchmark, so a run holds either the empty components or the looping routines,
 * never both. Either way the setup leaves its host in the shared field, and the benchmark only
 * steps it.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Pulp;
using Pulp.Hosting;

namespace Pulp.Benchmarks;

/// <summary>Cost of one engine frame with many live components or routines.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params(1000)]
    public int Components;

    private sealed class Empty : Component
    {
        protected override void OnUpdate()
        {
        }
    }

    private sealed class Looping : Component
    {
        protected override void OnCreate() => StartRoutine(Loop());

        /// <summary>
        /// Never finishes, so the number of live routines stays at 100 however many frames are
        /// timed.
        /// </summary>
        private static IEnumerator Loop()
        {
            while (true) yield return null;
        }
    }

    [GlobalSetup(Target = nameof(FrameWithEmptyComponents))]
    public void SetUpComponents()
    {
        host = new HeadlessHost();
        for (var i = 0; i < Components; i++) new SceneObject($"o{i}").AddComponent<Empty>();
        // Frames run here are not timed, which keeps the scene's first two frames out of the
        // figures.
        host.Step(2);
    }

    [GlobalSetup(Target = nameof(FrameWithHundredRoutines))]
    public void SetUpRoutines()
    {
        host = new HeadlessHost();
        for (var i = 0; i < 100; i++) new SceneObject($"r{i}").AddComponent<Looping>();
        host.Step(2);
    }

    [Benchmark]
    public void FrameWithEmptyComponents() => host.Step();

    [Benchmark]
    public void FrameWithHundredRoutines() => host.Step();
}
