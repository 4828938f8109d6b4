using YurnWorks.Systems;
using YurnWorks.Systems.App;

namespace YurnWorks.Tests.Core;

public sealed class AppSystemTests : FrameworkFixture
{
    private AppSystem App => Yurn.GetSystem<AppSystem>()!;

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
        Platform.ProcessorCount = processors;
        Platform.ScreenWidth = width;

        Start();

        Assert.Equal(rate, Platform.TargetFrameRate);
        App.SetFrameRate(45);
        Assert.Equal(45, Platform.TargetFrameRate);
    }

    [Theory]
    [InlineData(AppQuality.Medium, new[] { "Low", "Medium", "High" }, 1)]
    [InlineData(AppQuality.High, new[] { "Ultra", "High" }, 1)]
    [InlineData(AppQuality.Low, new[] { "low", "Medium" }, -1)]
    public void TheQualityLevelIsTheIndexOfTheExactName(AppQuality quality, string[] names, int index)
    {
        Platform.QualityNames = names;

        Start(quality);

        Assert.Equal(index, Platform.QualityLevel);
    }

    [Fact]
    public void StartUpAppliesTheProcessWideSettings()
    {
        Start();

        Assert.Equal(EngineLogType.Exception, Platform.LogFilter);
        Assert.Equal((250, 100), Platform.TweenCapacity);
        Assert.Equal(-1, Platform.SleepTimeout);
        Assert.False(Platform.TouchesAsMouse);

        App.appSettings.EngineLogType = EngineLogType.Warning;
        Assert.Equal(EngineLogType.Warning, Platform.LogFilter);
    }

    [Fact]
    public void CleaningMemoryCollectsAroundTheAssetRelease()
    {
        Start();
        var routine = App.CleanMemory();

        Assert.True(routine.MoveNext());
        Assert.Equal(1, Platform.Collections);
        Assert.False(((FakePlatform.Done)routine.Current).IsDone);
        Platform.Unloads[0].IsDone = true;
        Assert.False(routine.MoveNext());
        Assert.Equal(2, Platform.Collections);
    }
}
