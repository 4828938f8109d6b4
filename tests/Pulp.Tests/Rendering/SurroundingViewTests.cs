/*
 * Checks that a camera with a SurroundingView fills the window around the play area and continues
 * the picture of the camera it follows. Each test sets the screen size, builds the cameras, then
 * steps the host, because rectangles and enabled states are read after a frame has run. The play
 * aspect limits are static state in AppInfo, so the constructor sets them before the host starts
 * and Dispose resets them.
 */
using System.Numerics;
using Pulp.Application;
using Pulp.Rendering;

namespace Pulp.Tests.Rendering;

public class SurroundingViewTests : EngineFixture, IDisposable
{
    public SurroundingViewTests()
    {
        AppInfo.WidestPlayAspect = 9f / 16f;
        AppInfo.NarrowestPlayAspect = 0.45f;
        Host.Start();
    }

    public void Dispose() => AppInfo.Reset();

    /// <summary>
    /// Neither window can be filled by the play area: 1280/720 is 1.78, wider than the widest
    /// aspect of 0.5625, and 400/1200 is 0.33, narrower than the narrowest of 0.45.
    /// </summary>
    public static TheoryData<bool, int, int> Windows => new()
    {
        { false, 1280, 720 },
        { false, 400, 1200 },
        { true, 1280, 720 },
        { true, 400, 1200 },
    };

    /// <summary>Points seen in the play area stand on the same pixels in the surrounding view, which also sees past its edges.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void TheViewAroundThePlayAreaCarriesOnTheFollowedCamerasView(bool orthographic, int width, int height)
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (width, height);
        var (followed, around) = CameraWithSurroundingView(orthographic);
        Host.Step();

        Assert.True(around.Enabled);
        Assert.Equal(AppInfo.Window.AsRect, around.PixelRect);
        foreach (var point in new[] { new Vector3(0, 0, 5), new Vector3(2, -3, 8), new Vector3(-1.5f, 2.5f, 3) })
        {
            var seen = followed.WorldToScreenPoint(point);
            var seenAround = around.WorldToScreenPoint(point);
            Assert.Equal(seen.X, seenAround.X, 0.01f);
            Assert.Equal(seen.Y, seenAround.Y, 0.01f);
        }
    }

    [Fact]
    public void WhileThePlayAreaFillsTheWindowTheViewIsOffAndItComesBackWithAWiderWindow()
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (540, 960);
        // 540/960 is exactly 9/16, the widest aspect allowed, so no room is left around the play
        // area.
        var (_, around) = CameraWithSurroundingView(orthographic: false);
        var backdrop = new SceneObject("Backdrop").AddComponent<Camera>();
        backdrop.SceneObject.AddComponent<SurroundingView>();
        Host.Step();
        Assert.Equal((false, false), (around.Enabled, backdrop.Enabled));

        AppInfo.ScreenWidth = 1280;
        Host.Step();
        Assert.Equal((true, true), (around.Enabled, backdrop.Enabled));
        // The backdrop follows no camera, so it covers the window with a field of view of 60, not
        // the 50 given to the followed camera.
        Assert.Equal((AppInfo.Window.AsRect, 60f), (backdrop.PixelRect, backdrop.FieldOfView));
    }

    private static (Camera Followed, Camera Around) CameraWithSurroundingView(bool orthographic)
    {
        var followed = new SceneObject("Camera").AddComponent<Camera>();
        followed.Orthographic = orthographic;
        followed.FieldOfView = 50;
        followed.OrthographicSize = 6;
        followed.Transform.Position = new Vector3(0.5f, 1, -10);
        // The child sits under the followed camera's transform and is given no offset of its own.
        var child = new SceneObject("Around", followed.Transform);
        var around = child.AddComponent<Camera>();
        child.AddComponent<SurroundingView>().Follows = followed;
        return (followed, around);
    }
}
