/*
 * Checks what starting AppSystem does to process-wide state, and the routine that cleans memory.
 * The start-up tests first put static settings into a known state, then call Start, which adds a
 * locator and an AppSystem with the chosen quality, and read the same statics back. The memory
 * test swaps a static delegate and steps the routine by hand.
 */
using Pulp.Application;
using Pulp.Diagnostics;
using Pulp.Routines;
using YurnWorks.Systems;
using YurnWorks.Systems.App;

namespace YurnWorks.Tests.Core;

public sealed class AppSystemTests : FrameworkFixture
{
    private static AppSystem App => Yurn.GetSystem<AppSystem>()!;

    private void Start(AppQuality quality = AppQuality.High) => StartWith(_ =>
    {
        AddLocator();
        AddSystem<AppSystem>(app => app.appSettings.qualityLevel = quality);
    });

    [Theory]
    [InlineData(1, 600, 30)]
    [InlineData(1, 601, 60)]
    [InlineData(2, 600, 60)]
    public void TheFrameRateDependsOnTheDevice(int processors, int width, int rate)
    {
        // The rows mark the boundary: one processor at width 600 gives 30, and one more pixel or
        // one more processor gives 60.
        AppInfo.ProcessorCount = processors;
        AppInfo.ScreenWidth = width;

        Start();

        Assert.Equal(rate, AppInfo.TargetFrameRate);
        App.SetFrameRate(45);
        Assert.Equal(45, AppInfo.TargetFrameRate);
    }

    [Theory]
    [InlineData(AppQuality.Low, 0)]
    [InlineData(AppQuality.Medium, 1)]
    [InlineData(AppQuality.High, 2)]
    public void TheQualityLevelIsTheIndexOfTheSameName(AppQuality quality, int index)
    {
        // Starting from 1 makes the Low and High rows prove that start-up wrote the level.
        AppInfo.QualityLevel = 1;

        Start(quality);

        Assert.Equal(index, AppInfo.QualityLevel);
    }

    [Fact]
    public void StartUpAppliesTheProcessWideSettings()
    {
        Pulp.Diagnostics.Log.FilterLogType = LogType.Error;

        Start();

        Assert.Equal(LogType.Exception, Pulp.Diagnostics.Log.FilterLogType);
        Assert.Equal(AppInfo.ScreenNeverSleeps, AppInfo.SleepTimeout);
        Assert.False(AppInfo.TouchesAsMouse);

        App.appSettings.EngineLogType = LogType.Warning;
        Assert.Equal(LogType.Warning, Pulp.Diagnostics.Log.FilterLogType);
    }

    [Fact]
    public void CleaningMemoryWaitsForTheAssetRelease()
    {
        var release = new PendingRelease();
        // The delegate is static, so it is put back in the finally block even when an assertion
        // fails.
        var saved = AppSystem.ReleaseUnusedAssets;
        AppSystem.ReleaseUnusedAssets = () => release;
        try
        {
            Start();
            var routine = App.CleanMemory();

            // The first step must yield the release itself; the second ends the routine, as
            // nothing here polls IsDone.
            Assert.True(routine.MoveNext());
            Assert.Same(release, routine.Current);
            Assert.False(routine.MoveNext());
        }
        finally
        {
            AppSystem.ReleaseUnusedAssets = saved;
        }
    }

    private sealed class PendingRelease : IWaitable
    {
        public bool IsDone => false;
    }
}
