/*
 * Checks where a canvas and its elements end up for a given window size, scaler and camera, and
 * that drawing and hit testing agree on the place. Tests set the shared screen size in AppInfo
 * first, then build the camera and canvas, and call UpdatePlacement before they read or write
 * world positions. Expected points come from the camera's own conversions between screen and
 * world, or from plain arithmetic. DrawOnce records a frame without stepping a host.
 */
using System.Numerics;
using Pulp.Application;
using Pulp.Rendering;
using Pulp.Tests.Rendering;
using Pulp.UI;

namespace Pulp.Tests.UI;

public class CanvasPlacementTests : UiFixture
{
    /// <summary>
    /// Against a 1080 × 1920 reference, match 0 takes the width ratio (540 / 1080 = 0.5) and match
    /// 1 the height ratio (1080 / 1920 = 0.5625). Between them the blend is geometric: ratios 2 and
    /// 1 at 0.5 give √2, not 1.5. The canvas size is the window divided by the scale, so 1080 /
    /// 0.5625 = 1920 units.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 1080, 1f, 0.5625f)]
    [InlineData(1080, 1080, 0f, 1f)]
    [InlineData(2160, 1920, 0.5f, 1.4142135f)]
    public void TheScalerFitsTheReferenceLayoutToTheWindow(int width, int height, float match, float expectedScale)
    {
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
        var canvas = MakeCanvas("Menu");
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;

        canvas.UpdatePlacement();

        Assert.Equal(expectedScale, canvas.ScaleFactor, 4);
        Assert.Equal(width / expectedScale, canvas.RectTransform.Size.X, 2);
        Assert.Equal(height / expectedScale, canvas.RectTransform.Size.Y, 2);
    }

    public static TheoryData<bool, Vector3, Quaternion> Cameras => new()
    {
        { false, new Vector3(0, 0, -10), Quaternion.Identity },
        { true, new Vector3(0, 0, -10), Quaternion.Identity },
        { false, new Vector3(3, 2, -20), Quaternion.CreateFromYawPitchRoll(0.3f, -0.2f, 0.1f) },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void ARectOnACameraCanvasStandsWhereTheCameraSeesItsPixels(bool orthographic, Vector3 position, Quaternion rotation)
    {
        AppInfo.ScreenWidth = 540;
        AppInfo.ScreenHeight = 960;
        var camera = MakeCamera(orthographic, position, rotation);
        var canvas = CameraCanvas(camera);
        var element = RectTransform.Create("Marker", canvas.RectTransform);
        // Anchored to the bottom-left corner, the position counts from the same origin as screen
        // pixels, so (100, 300) can be halved directly to (50, 150).
        element.AnchorMin = element.AnchorMax = Vector2.Zero;
        element.AnchoredPosition = new Vector2(100, 300);
        canvas.UpdatePlacement();

        // Reference 1080×1920 on a 540×960 window: one canvas unit is half a pixel.
        var expected = camera.ScreenToWorldPoint(new Vector3(50, 150, Canvas.DefaultPlaneDistance));

        Assert.Equal(expected, element.Transform.Position, new Vector3Comparer(1e-3f));
        Assert.Equal(camera.Transform.Rotation, canvas.Transform.Rotation);
    }

    [Fact]
    public void MovingARectInTheWorldMovesWhereItIsDrawnAndHit()
    {
        AppInfo.ScreenWidth = 540;
        AppInfo.ScreenHeight = 960;
        var camera = MakeCamera(false, new Vector3(0, 0, -10), Quaternion.Identity);
        var canvas = CameraCanvas(camera);
        var hand = MakeImage("Hand", canvas.RectTransform, Vector2.Zero, new Vector2(40, 40));
        // Places the canvas before the world write below, so that the hand's new position is taken
        // relative to a canvas already in front of the camera.
        canvas.UpdatePlacement();

        hand.Transform.Position = camera.ScreenToWorldPoint(new Vector3(400, 700, Canvas.DefaultPlaneDistance));

        var drawn = DrawOnce();
        var call = Assert.Single(drawn.Calls);
        var centre = Vector2.Transform(call.Rect.Center, call.Matrix);
        Assert.Equal(400f, centre.X, 2);
        Assert.Equal(700f, centre.Y, 2);
        // The 40-unit image is 20 px wide at scale 0.5 and reaches 10 px from its centre: 5 px off
        // is a hit, 30 px off is a miss.
        Assert.Same(hand, UiRaycaster.TopmostAt(new Vector2(405, 705)));
        Assert.Null(UiRaycaster.TopmostAt(new Vector2(430, 700)));
    }

    [Fact]
    public void AWorldCanvasIsDrawnAndHitWhereItsCameraSeesIt()
    {
        AppInfo.ScreenWidth = 540;
        AppInfo.ScreenHeight = 960;
        var camera = MakeCamera(false, new Vector3(0, 0, -10), Quaternion.Identity);
        var canvas = MakeCanvas("Sign", mode: CanvasRenderMode.WorldSpace);
        canvas.WorldCamera = camera;
        canvas.RectTransform.SizeDelta = new Vector2(200, 100);
        canvas.Transform.Position = new Vector3(2, 1, 5);
        // Brings 200 × 100 canvas units down to 2 × 1 in the world, which puts the badge, 50 units
        // right of the centre, at x = 2 + 0.5 = 2.5.
        canvas.Transform.LocalScale = new Vector3(0.01f);
        var badge = MakeImage("Badge", canvas.RectTransform, new Vector2(50, 0), new Vector2(20, 20));

        var seen = camera.WorldToScreenPoint(badge.Transform.Position);
        var drawn = DrawOnce();

        var centre = Vector2.Transform(Assert.Single(drawn.Calls).Rect.Center, drawn.Calls[0].Matrix);
        Assert.Equal(seen.X, centre.X, 2);
        Assert.Equal(seen.Y, centre.Y, 2);
        Assert.Same(badge, UiRaycaster.TopmostAt(new Vector2(seen.X, seen.Y)));
    }

    [Fact]
    public void ACameraCanvasWithoutACameraDrawsAsAnOverlay()
    {
        var canvas = MakeCanvas("Lost", mode: CanvasRenderMode.ScreenSpaceCamera);

        Assert.Equal(CanvasRenderMode.ScreenSpaceOverlay, canvas.EffectiveMode);
        // The middle of a 1080 × 1920 window. This test sets no size of its own and relies on that
        // one being in force.
        Assert.Equal(new Vector3(540, 960, 0), canvas.Transform.Position);
    }

    /// <summary>
    /// Gives the canvas a scaler with its default match. Callers set the screen size beforehand and
    /// call UpdatePlacement afterwards, as the camera is assigned last here.
    /// </summary>
    private static Canvas CameraCanvas(Camera camera)
    {
        var canvas = MakeCanvas("Input", mode: CanvasRenderMode.ScreenSpaceCamera);
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.WorldCamera = camera;
        return canvas;
    }

    private static Camera MakeCamera(bool orthographic, Vector3 position, Quaternion rotation)
    {
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Transform.Position = position;
        camera.Transform.Rotation = rotation;
        return camera;
    }

    /// <summary>
    /// Draws the canvases listed by the static Canvas.InDrawOrder, not one passed in, so a test
    /// that expects a single call must have just one visible graphic among them.
    /// </summary>
    private static RecordingCanvasRenderer DrawOnce()
    {
        var renderer = new RecordingCanvasRenderer();
        renderer.BeginFrame();
        foreach (var canvas in Canvas.InDrawOrder()) canvas.Draw(renderer);
        return renderer;
    }
}
