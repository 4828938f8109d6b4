using Pulp.Application;

namespace Pulp.Tests.Application;

public class AppInfoTests : IDisposable
{
    public AppInfoTests() => AppInfo.Reset();

    public void Dispose() => AppInfo.Reset();

    [Fact]
    public void A_changed_quality_level_is_announced_once_with_its_index()
    {
        var announced = new List<int>();
        AppInfo.QualityLevelChanged += announced.Add;

        AppInfo.QualityLevel = 1;
        AppInfo.QualityLevel = 1;
        AppInfo.QualityLevel = 0;

        Assert.Equal([1, 0], announced);
        Assert.Equal("Low", AppInfo.QualityLevelNames[AppInfo.QualityLevel]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_quality_level_outside_the_list_is_refused_and_nothing_changes(int level)
    {
        var announced = 0;
        AppInfo.QualityLevelChanged += _ => announced++;

        Assert.Throws<ArgumentOutOfRangeException>(() => AppInfo.QualityLevel = level);

        Assert.Equal(2, AppInfo.QualityLevel);
        Assert.Equal(0, announced);
    }

    [Fact]
    public void The_safe_area_is_the_whole_screen_until_the_backend_sets_one()
    {
        AppInfo.ScreenWidth = 720;
        AppInfo.ScreenHeight = 1280;
        Assert.Equal(new ScreenRect(0, 0, 720, 1280), AppInfo.SafeArea);

        AppInfo.SafeArea = new ScreenRect(0, 40, 720, 1200);
        AppInfo.ScreenWidth = 800;

        Assert.Equal(new ScreenRect(0, 40, 720, 1200), AppInfo.SafeArea);
    }

    [Fact]
    public void Reset_brings_back_the_start_up_facts()
    {
        AppInfo.TargetFrameRate = 30;
        AppInfo.QualityLevel = 0;
        AppInfo.ProductName = "Other";
        AppInfo.SleepTimeout = AppInfo.ScreenNeverSleeps;
        AppInfo.TouchesAsMouse = false;
        AppInfo.Orientation = DisplayOrientation.Landscape;
        AppInfo.IsEditor = true;

        AppInfo.Reset();

        Assert.Equal(
            ("SliceAndBlend", -1, "High", AppInfo.ScreenSleepsBySystemSetting, true, DisplayOrientation.Portrait, false),
            (AppInfo.ProductName, AppInfo.TargetFrameRate, AppInfo.QualityLevelNames[AppInfo.QualityLevel], AppInfo.SleepTimeout,
                AppInfo.TouchesAsMouse, AppInfo.Orientation, AppInfo.IsEditor));
    }
}
