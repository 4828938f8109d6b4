using Pulp.Tasks;

namespace Pulp.Tests.Core;

public class TimeAndTasksTests : EngineFixture
{
    [Fact]
    public void FrameDeltaIsCappedAndScaledWhileRealTimeIsNot()
    {
        Host.Engine.Time.TimeScale = 0.5f;
        Host.StepWith(1f);
        Assert.Equal(1f / 3f * 0.5f, Time.DeltaTime, 5);
        Assert.Equal(1f, Time.UnscaledDeltaTime);
        Assert.Equal(1f, Time.RealTime);
        Assert.Equal(1, Time.FrameCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1f);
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
        flag = true;
        Host.Step();

        Assert.True(task.IsCompleted);
        Assert.Equal(new[] { "start@0", $"next@1@{Environment.CurrentManagedThreadId}", "until@3" }, log);
    }
}
