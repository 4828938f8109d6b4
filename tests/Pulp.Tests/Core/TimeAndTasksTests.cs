/*
 * Steps a headless engine by hand and checks its clock, its seeded random source and its frame
 * awaitables. The inherited Host is given a real duration for a frame, and the static Time class
 * then reports what the engine made of it. Frames run when a test steps the host, so the frame
 * numbers and step counts asserted here are exact.
 */
using Pulp.Tasks;

namespace Pulp.Tests.Core;

public class TimeAndTasksTests : EngineFixture
{
    /// <summary>
    /// Real time is capped at 1/3 s and scaled, and the result is capped again at three fixed steps
    /// of 0.02 s. So 1 s at scale 0.1 gives 0.0333, 1 s at scale 0.5 gives 0.1667 cut to 0.06, and
    /// 0.01 s passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f, 1f / 3f * 0.1f)]
    [InlineData(1f, 0.5f, 0.06f)]
    [InlineData(0.01f, 1f, 0.01f)]
    public void FrameDeltaIsScaledAndCappedByTheMaximumAndByThreeFixedStepsWhileRealTimeIsNot(float real, float scale, float expected)
    {
        Host.Engine.Time.TimeScale = scale;
        Host.StepWith(real);
        Assert.Equal(expected, Time.DeltaTime, 5);
        Assert.Equal(real, Time.UnscaledDeltaTime);
        Assert.Equal(real, Time.RealTime);
        Assert.Equal(1, Time.FrameCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1f);
    }

    [Fact]
    public void ASlowFrameRunsAtMostThreeFixedStepsAndTheNextFramesCatchNothingUp()
    {
        var counter = new SceneObject("Counter").AddComponent<StepCounter>();
        Host.StepWith(0.5f);
        // Half a second would hold 25 steps of 0.02 s, but three run and game time moves on by
        // their 0.06 s.
        Assert.Equal(3, counter.Steps);
        Assert.Equal(0.06f, Time.GameTime, 5);

        // The dropped time is gone: ordinary frames go back to one step per 0.02 s.
        Host.StepWith(0.02f);
        Host.StepWith(0.02f);
        Assert.Equal(5, counter.Steps);
        Assert.Throws<ArgumentOutOfRangeException>(() => Host.Engine.Time.MaximumFixedStepsPerFrame = 0);
    }

    private sealed class StepCounter : Component
    {
        public int Steps;

        protected internal override void OnPhysicsStep() => Steps++;
    }

    [Fact]
    public void TheSeededSourceRepeatsAndKeepsItsRangeRules()
    {
        RandomSource.Seed(42);
        var first = Enumerable.Range(0, 50).Select(_ => RandomSource.Range(0, 3)).ToArray();
        RandomSource.Seed(42);
        var second = Enumerable.Range(0, 50).Select(_ => RandomSource.Range(0, 3)).ToArray();

        Assert.Equal(first, second);
        Assert.All(first, v => Assert.InRange(v, 0, 2));
        // The integer upper bound is excluded, yet an empty range gives its lower bound back.
        Assert.Equal(5, RandomSource.Range(5, 5));
        Assert.InRange(RandomSource.Range(1f, 2f), 1f, 2f);
    }

    private async Task Awaiting(List<string> log, Func<bool> condition)
    {
        log.Add($"start@{Time.FrameCount}");
        await FrameTasks.NextFrame();
        log.Add($"next@{Time.FrameCount}@{Environment.CurrentManagedThreadId}");
        await FrameTasks.WaitUntil(condition);
        log.Add($"until@{Time.FrameCount}");
    }

    [Fact]
    public void AwaitablesResumeOnTheMainThreadInTheUpdateStep()
    {
        var flag = false;
        var log = new List<string>();
        var task = Awaiting(log, () => flag);
        Assert.Equal(new[] { "start@0" }, log);
        Host.Step(2);
        // The condition was false in frames 1 and 2, so the wait ends in frame 3, the first one
        // stepped with the flag set.
        flag = true;
        Host.Step();

        Assert.True(task.IsCompleted);
        Assert.Equal(new[] { "start@0", $"next@1@{Environment.CurrentManagedThreadId}", "until@3" }, log);
    }
}
