/*
 * Pins down the static application facts in AppInfo: the quality level and its event, the safe and
 * play areas worked out from the screen size, and the values a reset restores. These facts are
 * shared by the whole process, so the constructor and Dispose both call Reset. xUnit makes a new
 * instance per test case, so a case begins from the start-up values and restores them afterwards.
 */
using Pulp.Application;

namespace Pulp.Tests.Application;

public class AppInfoTests : IDisposable
{
    public AppInfoTests() => AppInfo.Reset();

    public void Dispose() => AppInfo.Reset();

    [Fact]
    public void AChangedQualityLevelIsAnnouncedOnceWithItsIndex()
    {
        var announced = new List<int>();
        AppInfo.QualityLevelChanged += announced.Add;

        AppInfo.QualityLevel = 1;
        // Assigning the level already in force raises no event, so the list below holds 1 once.
        AppInfo.QualityLevel = 1;
        AppInfo.QualityLevel = 0;

        Assert.Equal([1, 0], announced);
        Assert.Equal("Low", AppInfo.QualityLevelNames[AppInfo.QualityLevel]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void AQualityLevelOutsideTheListIsRefusedAndNothingChanges(int level)
    {
        var announced = 0;
        AppInfo.QualityLevelChanged += _ => announced++;

        Assert.Throws<ArgumentOutOfRangeException>(() => AppInfo.QualityLevel = level);

        // Level 2 is the start value, so the refused assignment stored nothing before it threw.
        Assert.Equal(2, AppInfo.QualityLevel);
        Assert.Equal(0, announced);
    }

    [Fact]
    public void TheSafeAreaIsTheWholeScreenUntilTheBackendSetsOne()
    {
        AppInfo.ScreenWidth = 720;
        AppInfo.ScreenHeight = 1280;
        Assert.Equal(new ScreenRect(0, 0, 720, 1280), AppInfo.SafeArea);

        AppInfo.SafeArea = new ScreenRect(0, 40, 720, 1200);
        // Once set, the safe area no longer follows the screen: a width of 800 leaves the stored
        // 720 in place.
        AppInfo.ScreenWidth = 800;

        Assert.Equal(new ScreenRect(0, 40, 720, 1200), AppInfo.SafeArea);
    }

    /// <summary>
    /// Rows hold width, height, widest and narrowest aspect, and the expected area; a null aspect
    /// sets no limit on that side. The expected numbers follow from rounding the margin, not the
    /// strip: at 1280 by 720 the strip would be 405 wide, its margin of 437.5 becomes 438, and 1280
    /// - 2 * 438 leaves 404. A window that is too narrow loses height instead: 400 / 0.45 is 888.9,
    /// the margin of 155.6 becomes 156, and 888 remain.
    /// </summary>
    public static TheoryData<int, int, float?, float?, ScreenRect> PlayAreas => new()
    {
        { 540, 960, 9f / 16f, 0.45f, new ScreenRect(0, 0, 540, 960) },
        { 540, 1200, 9f / 16f, 0.4f, new ScreenRect(0, 0, 540, 1200) },
        { 960, 960, 9f / 16f, 0.45f, new ScreenRect(210, 0, 540, 960) },
        { 1200, 700, 9f / 16f, 0.45f, new ScreenRect(403, 0, 394, 700) },
        { 320, 240, 9f / 16f, 0.45f, new ScreenRect(92, 0, 136, 240) },
        { 1280, 720, 9f / 16f, 0.45f, new ScreenRect(438, 0, 404, 720) },
        { 1, 1, 9f / 16f, 0.45f, new ScreenRect(0, 0, 1, 1) },
        { 400, 1200, 9f / 16f, 0.45f, new ScreenRect(0, 156, 400, 888) },
        { 1, 1000, 9f / 16f, 0.45f, new ScreenRect(0, 499, 1, 2) },
        { 1200, 700, null, 0.45f, new ScreenRect(0, 0, 1200, 700) },
        { 400, 1200, 9f / 16f, null, new ScreenRect(0, 0, 400, 1200) },
    };

    [Theory]
    [MemberData(nameof(PlayAreas))]
    public void AWindowOutsideThePlayShapesPlaysInAStripOrBandOfWholePixelsCentredOnIt(int width, int height, float? widest, float? narrowest, ScreenRect expected)
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (width, height);
        AppInfo.WidestPlayAspect = widest;
        AppInfo.NarrowestPlayAspect = narrowest;

        Assert.Equal(expected, AppInfo.PlayArea);
        Assert.Equal(expected, AppInfo.SafeArea);
    }

    [Fact]
    public void ResetBringsBackTheStartUpFacts()
    {
        // The values set here differ from the start-up ones, so one that Reset failed to restore
        // would show below.
        AppInfo.TargetFrameRate = 30;
        AppInfo.QualityLevel = 0;
        AppInfo.ProductName = "Other";
        AppInfo.SleepTimeout = AppInfo.ScreenNeverSleeps;
        AppInfo.TouchesAsMouse = false;
        AppInfo.Orientation = DisplayOrientation.Landscape;
        AppInfo.IsEditor = true;
        AppInfo.WidestPlayAspect = 0.5f;
        AppInfo.NarrowestPlayAspect = 0.4f;

        AppInfo.Reset();

        Assert.Equal((null, null), (AppInfo.WidestPlayAspect, AppInfo.NarrowestPlayAspect));
        Assert.Equal(
            ("SliceAndBlend", -1, "High", AppInfo.ScreenSleepsBySystemSetting, true, DisplayOrientation.Portrait, false),
            (AppInfo.ProductName, AppInfo.TargetFrameRate, AppInfo.QualityLevelNames[AppInfo.QualityLevel], AppInfo.SleepTimeout,
                AppInfo.TouchesAsMouse, AppInfo.Orientation, AppInfo.IsEditor));
    }
}
