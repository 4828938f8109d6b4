using System.Numerics;
using Pulp;
using Pulp.Application;
using Pulp.UI;
using YurnWorks.SafeAreaContents;

namespace YurnWorks.Tests.UI;

public sealed class SafeAreaTests : FrameworkFixture
{
    private RectTransform panel = null!;

    private SafeArea Start(bool conformY = true, bool logging = false)
    {
        AppInfo.ScreenWidth = 1080;
        AppInfo.ScreenHeight = 2340;
        AppInfo.SafeArea = new ScreenRect(0, 102, 1080, 2118);
        SafeArea? fitter = null;
        StartWith(_ =>
        {
            var root = RectTransform.Create("Canvas");
            panel = RectTransform.Create("Safe", root);
            panel.SceneObject.SetActive(false);
            fitter = panel.SceneObject.AddComponent<SafeArea>();
            fitter.ConformY = conformY;
            fitter.Logging = logging;
            panel.SceneObject.SetActive(true);
        });
        return fitter!;
    }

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
        Host.Step(3);
        Assert.Equal(["Message: New safe area applied to Safe: x=0, y=102, w=1080, h=2118 on full extents w=1080, h=2340"], Log);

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
        AppInfo.SafeArea = new ScreenRect(-10, 0, 1080, 2340);
        Host.Step(3);

        Assert.Equal(0.0435897f, panel.AnchorMin.Y, 5);
        Assert.Equal(2, Log.Count);
    }

    [Fact]
    public void AnObjectWithoutARectangleIsReportedAndDestroyed()
    {
        SceneObject? obj = null;
        StartWith(_ => (obj = new SceneObject("Plain")).AddComponent<SafeArea>());

        Assert.False(obj!.IsAlive);
        Assert.Contains("Error: Cannot apply safe area - no RectTransform found on Plain", Log);
    }
}
