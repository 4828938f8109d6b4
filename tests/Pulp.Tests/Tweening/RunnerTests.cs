/*
 * Guards the runner's bookkeeping: steady playing without allocations, release of finished and
 * killed tweens, and errors that reach the caller. Tests fill the fixture's runner, advance it
 * with Step, then look at allocated bytes, ActiveCount or weak references.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Pulp.Tweening;

namespace Pulp.Tests.Tweening;

public class RunnerTests : TweenFixture
{
    private readonly float[] values = new float[200];

    [Fact]
    public void RunningTweensAndSequencesAllocateNothingPerFrame()
    {
        // Room for the 220 top-level entries created below is reserved first, so that growing
        // storage doesn't show up in the measurement.
        Runner.SetCapacity(250, 100);
        for (var i = 0; i < values.Length; i++)
        {
            // A C# for loop shares one variable among its closures. Without this copy the lambdas
            // would all use the final value, 200, and index past the array.
            var index = i;
            Tweens.To(() => values[index], v => values[index] = v, 1f, 0.5f + index * 0.01f)
                .SetEase((Ease)(index % 31)).SetLoops(-1, (LoopType)(index % 3));
        }
        var position = Vector3.Zero;
        var calls = 0;
        for (var i = 0; i < 20; i++)
        {
            Tweens.Sequence()
                .InsertCallback(0f, () => calls++)
                .Append(Tweens.To(() => position, v => position = v, Vector3.One, 0.3f))
                .Join(Tweens.To(() => values[0], v => values[0] = v, 2f, 0.2f).SetDelay(0.05f))
                .AppendInterval(0.1f)
                .SetLoops(-1, i % 2 == 0 ? LoopType.Restart : LoopType.Yoyo);
        }
        // Ten frames of warm-up keep the work of the first updates, such as reading start values,
        // out of the measured stretches.
        Step(1f / 60f, 10);

        // The runtime may allocate once on this thread while it recompiles a hot method; a per-frame
        // allocation shows in every stretch, so the quietest of three must be empty.
        var quietest = long.MaxValue;
        for (var stretch = 0; stretch < 3; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(1f / 60f, 100);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, quietest);
        // The first loops of the 20 sequences account for 20 calls, so a higher count shows that
        // later loops ran too.
        Assert.True(calls > 20);
    }

    [Fact]
    public void FinishedTweensLeaveTheRunner()
    {
        ValueTo(1f, 0.1f);
        var endless = ValueTo(1f, 0.1f).SetLoops(-1);
        Assert.Equal(2, Runner.ActiveCount);
        Step(0.2f);
        Assert.Equal(1, Runner.ActiveCount);
        endless.Kill();
        Assert.Equal(0, Runner.ActiveCount);
    }

    [Fact]
    public void FinishedAndKilledTweensAndSequencesAreLetGo()
    {
        // The tweens are created in a separate method that can't be inlined, so none of its locals
        // can keep one alive here during the collection.
        var started = StartAThousand();
        Step(0.2f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.DoesNotContain(started, tween => tween.TryGetTarget(out _));
    }

    // A third play through, a third inside sequences, a third are killed while looping.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Tween>[] StartAThousand()
    {
        var started = new WeakReference<Tween>[1000];
        for (var i = 0; i < started.Length; i++)
        {
            Tween tween = (i % 3) switch
            {
                0 => ValueTo(1f, 0.1f),
                1 => Tweens.Sequence().Append(ValueTo(2f, 0.1f)),
                _ => ValueTo(3f, 5f).SetLoops(-1),
            };
            if (i % 3 == 2) tween.Kill();
            started[i] = new WeakReference<Tween>(tween);
        }
        return started;
    }

    [Fact]
    public void ACallbackErrorEscapesARunnerWithoutAReporter()
    {
        // Unlike the engine's host, this bare runner has nowhere to report to, so the setter's
        // exception passes out of Update to the caller.
        Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        Assert.Throws<InvalidOperationException>(() => Step(0.1f));
    }
}
