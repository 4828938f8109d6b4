/*
 * Checks how a panel's anchors follow the device's safe area, including windows wider than the
 * play area. Tests set the screen values on AppInfo, start the fitter with Start or StartFitter,
 * and step frames after a change, since the fitter picks changes up while running. Anchors are the
 * area's edges divided by the play area's size. With logging on, the number of messages shows how
 * often an area was applied.
 */
using System.Numerics;
using Pulp;
using Pulp.Application;
using Pulp.UI;
using YurnWorks.SafeAreaContents;

namespace YurnWorks.Tests.UI;

public sealed class SafeAreaTests : FrameworkFixture
{
    private RectTransform panel = null!;

    /// <summary>
    /// Sets a 1080 by 2340 screen whose safe area leaves 102 units free at the bottom and 120 at
    /// the top, before the fitter runs for the first time. Tests with their own window size call
    /// StartFitter instead.
    /// </summary>
    private SafeArea Start(bool conformY = true, bool logging = false)
    {
        AppInfo.ScreenWidth = 1080;
        AppInfo.ScreenHeight = 2340;
        AppInfo.SafeArea = new ScreenRect(0, 102, 1080, 2118);
        return StartFitter(conformY, logging);
    }

    private SafeArea StartFitter(bool conformY = true, bool logging = false)
    {
        SafeArea? fitter = null;
        StartWith(_ =>
        {
            var root = RectTransform.Create("Canvas");
            panel = RectTransform.Create("Safe", root);
            // Inactive until ConformY and Logging are set, because the first area is applied, and
            // logged, as the fitter starts.
            panel.SceneObject.SetActive(false);
            fitter = panel.SceneObject.AddComponent<SafeArea>();
            fitter.ConformY = conformY;
            fitter.Logging = logging;
            panel.SceneObject.SetActive(true);
        });
        return fitter!;
    }

    /// <summary>
    /// With y fitted, the anchors are 102 / 2340 = 0.04359 and (102 + 2118) / 2340 = 0.94872.
    /// Without it, y keeps the full 0 to 1. The area is as wide as the screen, so x is 0 to 1 in
    /// both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0435897f, 0.9487179f)]
    [InlineData(false, 0f, 1f)]
    public void ThePanelIsAnchoredToTheSafeArea(bool conformY, float minY, float maxY)
    {
        Start(conformY);

        Assert.Equal(0f, panel.AnchorMin.X);
        Assert.Equal(minY, panel.AnchorMin.Y, 5);
        Assert.Equal(1f, panel.AnchorMax.X);
        Assert.Equal(maxY, panel.AnchorMax.Y, 5);
    }

    [Fact]
    public void OnlyAChangeOfAreaOrOrientationAppliesAgainAndEachApplicationLogsOnce()
    {
        Start(logging: true);
        // Three unchanged frames add nothing to the single message from the start.
        Host.Step(3);
        Assert.Equal(["Message: New safe area applied to Safe: x=0, y=102, w=1080, h=2118 on full extents w=1080, h=2340"], Log);

        // Only the orientation changes here, and that alone must apply the area again. With the
        // area change after it, the log reaches three messages.
        AppInfo.Orientation = DisplayOrientation.Landscape;
        Host.Step();
        AppInfo.SafeArea = new ScreenRect(0, 0, 1080, 2340);
        Host.Step(2);

        Assert.Equal(3, Log.Count);
        Assert.Equal(Vector2.Zero, panel.AnchorMin);
    }

    [Fact]
    public void ACommaCultureStillLogsTheAreaWithPoints()
    {
        // German formatting would write 0.5 as 0,5 and blur the commas between values; the log
        // must not depend on the current culture.
        using var culture = new CurrentCultureSwap("de-DE");
        Start(logging: true);
        AppInfo.SafeArea = new ScreenRect(0.5f, 102.25f, 1079.5f, 2117.75f);
        Host.Step(3);

        Assert.Equal("Message: New safe area applied to Safe: x=0.5, y=102.25, w=1079.5, h=2117.75 on full extents w=1080, h=2340", Log[^1]);
    }

    [Fact]
    public void AnAreaGivingANegativeAnchorLeavesTheAnchorsButIsRemembered()
    {
        Start(logging: true);
        // The left anchor would be -10 / 1080, below zero, so the anchors keep their earlier
        // values. The area still counts as seen: three frames add one message, not three.
        AppInfo.SafeArea = new ScreenRect(-10, 0, 1080, 2340);
        Host.Step(3);

        Assert.Equal(0.0435897f, panel.AnchorMin.Y, 5);
        Assert.Equal(2, Log.Count);
    }

    /// <summary>
    /// At 9:16 a 700 high window has a strip 393.75 wide, rounded to 394 and starting at (1200 -
    /// 394) / 2 = 403. The area in the last row fills it sideways, so x runs from 0 to 1, while y
    /// gives 35 / 700 = 0.05 and 665 / 700 = 0.95.
    /// </summary>
    public static TheoryData<int, int, ScreenRect?, Vector2, Vector2> StripWindows => new()
    {
        { 1200, 700, null, Vector2.Zero, Vector2.One },
        { 960, 960, null, Vector2.Zero, Vector2.One },
        { 1200, 700, new ScreenRect(403, 35, 394, 630), new Vector2(0f, 0.05f), new Vector2(1f, 0.95f) },
    };

    /// <summary>The canvas covers only the play strip, so the anchors are fractions of the strip, not of the window.</summary>
    [Theory]
    [MemberData(nameof(StripWindows))]
    public void InAWindowWiderThanThePlayAreaThePanelIsAnchoredWithinTheStrip(int width, int height, ScreenRect? platform, Vector2 min, Vector2 max)
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (width, height);
        AppInfo.WidestPlayAspect = 9f / 16f;
        // A null platform area leaves AppInfo's own safe area in force, which must then cover the
        // whole strip.
        if (platform is { } area) AppInfo.SafeArea = area;
        StartFitter();

        Assert.Equal(min.X, panel.AnchorMin.X, 5);
        Assert.Equal(min.Y, panel.AnchorMin.Y, 5);
        Assert.Equal(max.X, panel.AnchorMax.X, 5);
        Assert.Equal(max.Y, panel.AnchorMax.Y, 5);
    }

    [Fact]
    public void ResizingTheWindowAppliesAgainOverTheNewPlayArea()
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (540, 960);
        // 540 by 960 is exactly 9:16, so at first the play area is the whole window.
        AppInfo.WidestPlayAspect = 9f / 16f;
        StartFitter(logging: true);

        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (1200, 700);
        Host.Step(2);
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (1300, 700);
        Host.Step(2);

        // Going from 1200 to 1300 wide at the same height leaves the strip at 394 by 700, so the
        // second resize must add no third message.
        Assert.Equal([
            "Message: New safe area applied to Safe: x=0, y=0, w=540, h=960 on full extents w=540, h=960",
            "Message: New safe area applied to Safe: x=0, y=0, w=394, h=700 on full extents w=394, h=700",
        ], Log);
    }

    [Fact]
    public void AnObjectWithoutARectangleIsReportedAndDestroyed()
    {
        SceneObject? obj = null;
        // A plain SceneObject has no RectTransform to anchor. The whole object is destroyed, not
        // just the component, and the error names it.
        StartWith(_ => (obj = new SceneObject("Plain")).AddComponent<SafeArea>());

        Assert.False(obj!.IsAlive);
        Assert.Contains("Error: Cannot apply safe area - no RectTransform found on Plain", Log);
    }
}
