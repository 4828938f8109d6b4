/*
 * Times one update of a runner whose load stays constant, because the tweens loop without end.
 * Setup makes the runner current before creating the tweens, since Tweens.To is handed no runner.
 */
using BenchmarkDotNet.Attributes;
using Pulp.Tweening;

namespace Pulp.Benchmarks;

/// <summary>One runner update with 1,000 running float tweens (endless, so they never finish during the run).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class TweenRunnerBenchmarks
{
    private const int TweenCount = 1000;
    private readonly float[] values = new float[TweenCount];
    private TweenRunner runner = null!;

    [GlobalSetup]
    public void Setup()
    {
        runner = new TweenRunner();
        TweenRunner.Current = runner;
        runner.SetCapacity(TweenCount, 0);
        for (var i = 0; i < TweenCount; i++)
        {
            // Each pair of lambdas needs its own copy: captured directly, i would be shared and
            // stand at 1000 after the loop, outside the array.
            var index = i;
            Tweens.To(() => values[index], v => values[index] = v, 1f, 1f + i * 0.001f).SetLoops(-1, LoopType.Yoyo);
        }
    }

    [Benchmark]
    public void UpdateThousandFloatTweens() => runner.Update(TweenUpdateKind.Normal, 1f / 60f, 1f / 60f);
}
