/*
 * Checks that a temporary slow-down of the engine's time ends by itself after its delay. The
 * constructor starts the engine with the time scale system and then sets frames of 0.1 seconds, so
 * the tests only set scales and step forward.
 */
using Pulp;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.TimeScale;

namespace YurnWorks.Tests.Flow;

public sealed class TimeScaleSystemTests : FrameworkFixture
{
    public TimeScaleSystemTests()
    {
        StartWith(_ =>
        {
            AddLocator();
            AddSystem<AppSystem>();
            AddSystem<TimeScaleSystem>();
        });
        Host.FrameDelta = 0.1f;
    }

    private static TimeScaleSystem System => Yurn.GetSystem<TimeScaleSystem>()!;

    [Fact]
    public void ASlowDownReturnsToNormalAfterItsDelayOfRealTime()
    {
        System.SetSlower(0.5f, 2f);
        Assert.Equal(0.5f, Time.TimeScale);

        // At half speed, 2 real seconds are only 1 second of game time, so a return by 2.1 seconds
        // shows that the delay counts real time.
        Host.StepSeconds(1.9f);
        Assert.Equal(0.5f, Time.TimeScale);
        Host.StepSeconds(0.2f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void OnlyTheLatestSlowDownReturnsAndASetScaleDoesNotCancelIt()
    {
        System.SetSlower(0.5f, 2f);
        Host.StepSeconds(1f);
        System.SetSlower(0.2f, 3f);
        // Now at 2.5 seconds, past the first slow-down's end at 2; the second runs from 1 to 4.
        Host.StepSeconds(1.5f);
        Assert.Equal(0.2f, Time.TimeScale);

        System.SetTimeScale(0.3f);
        Host.StepSeconds(1.4f);
        Assert.Equal(0.3f, Time.TimeScale);
        Host.StepSeconds(0.2f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AZeroDelayReturnsOnALaterFrame()
    {
        System.SetSlower(0.5f, 0f);
        Assert.Equal(0.5f, Time.TimeScale);

        Host.Step();
        Assert.Equal(1f, Time.TimeScale);
    }
}
