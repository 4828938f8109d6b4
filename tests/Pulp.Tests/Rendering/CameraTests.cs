/*
 * Checks the camera's conversions between world, viewport and screen, its rays and matrices, the
 * ordered list of enabled cameras and the layer mask. Conversions are mostly tested by round trip
 * or against a second route to the same answer, so that the two must agree. Screen size is global
 * state: the constructor sets it before each test and Dispose resets it, and the expected pixel
 * values rest on it.
 */
using System.Numerics;
using Pulp.Application;
using Pulp.Rendering;

namespace Pulp.Tests.Rendering;

public class CameraTests : EngineFixture, IDisposable
{
    /// <summary>
    /// Positions are compared within a tolerance, since a trip through the projection and back
    /// loses a little float precision.
    /// </summary>
    private static readonly Vector3Comparer Close = new(1e-4f);

    public CameraTests()
    {
        AppInfo.ScreenWidth = 540;
        AppInfo.ScreenHeight = 960;
    }

    public void Dispose() => AppInfo.Reset();

    /// <summary>
    /// The field of view is 50 degrees and the orthographic size 6, both set whatever the
    /// projection. Leaving out the rect gives the full viewport.
    /// </summary>
    private static Camera MakeCamera(bool orthographic, Vector3 position, Quaternion rotation, Rect? rect = null)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 50;
        camera.OrthographicSize = 6;
        camera.Rect = rect ?? Rect.Unit;
        camera.Transform.Position = position;
        camera.Transform.Rotation = rotation;
        return camera;
    }

    /// <summary>
    /// Each row holds projection, position, rotation, viewport rect and a world point. The first
    /// two rows are plain views; the others add rotation and a partial rect, so an offset or scale
    /// missed in one direction would show.
    /// </summary>
    public static TheoryData<bool, Vector3, Quaternion, Rect, Vector3> Setups => new()
    {
        { false, new Vector3(0, 0, -10), Quaternion.Identity, Rect.Unit, new Vector3(1.5f, -2, 3) },
        { true, new Vector3(0, 0, -10), Quaternion.Identity, Rect.Unit, new Vector3(1.5f, -2, 3) },
        { false, new Vector3(2, 5, -8), Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0.1f), new Rect(0.1f, 0.2f, 0.5f, 0.6f), new Vector3(2.5f, 3, 1) },
        { true, new Vector3(-3, 1, 4), Quaternion.CreateFromYawPitchRoll(-1.2f, 0.2f, 0), new Rect(0.5f, 0, 0.5f, 0.5f), new Vector3(-6, 2, 1) },
    };

    [Theory]
    [MemberData(nameof(Setups))]
    public void WorldToScreenAndBackReturnsThePoint(bool orthographic, Vector3 position, Quaternion rotation, Rect rect, Vector3 world)
    {
        var camera = MakeCamera(orthographic, position, rotation, rect);

        var screen = camera.WorldToScreenPoint(world);
        var viewport = camera.ScreenToViewportPoint(screen);

        Assert.Equal(world, camera.ScreenToWorldPoint(screen), Close);
        Assert.Equal(screen, camera.ViewportToScreenPoint(viewport), Close);
        Assert.Equal(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)), Close);
        // The screen point's z is the depth along the camera's forward axis, not the straight-line
        // distance. Converting back to the world needs it.
        Assert.Equal(Vector3.Dot(world - position, camera.Transform.Forward), screen.Z, 4);
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void ARayThroughAProjectedPointPassesThroughIt(bool orthographic, Vector3 position, Quaternion rotation, Rect rect, Vector3 world)
    {
        var camera = MakeCamera(orthographic, position, rotation, rect);

        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(world));

        // Projects the point onto the ray. If the ray passes through the point, the spot at that
        // distance is the point itself, wherever on the line the ray starts.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.Equal(world, ray.GetPoint(along), Close);
    }

    [Fact]
    public void ScreenAxesFollowTheGameConvention()
    {
        // A camera at z = -10 looking along +z sees +x on the right and +y at the top; pixels count from the bottom-left.
        var camera = MakeCamera(false, new Vector3(0, 0, -10), Quaternion.Identity);

        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        var right = camera.WorldToScreenPoint(Vector3.UnitX);
        var up = camera.WorldToScreenPoint(Vector3.UnitY);

        // The world origin falls in the middle of the 540 by 960 screen, (270, 480), at a depth of
        // 10.
        Assert.Equal(new Vector3(270, 480, 10), centre, Close);
        Assert.True(right.X > centre.X);
        Assert.True(up.Y > centre.Y);
    }

    /// <summary>
    /// The expected factors run from -1 to 1 across the view: viewport x = 0 is the left edge, one
    /// half width left of centre.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(0f, 0.5f, -1f, 0f)]
    [InlineData(1f, 1f, 1f, 1f)]
    public void ViewportRayHitsTheExpectedPointOfThePlayPlane(float vx, float vy, float expectedXUnits, float expectedYUnits)
    {
        var camera = MakeCamera(false, new Vector3(0, 0, -10), Quaternion.Identity);
        // Half of 50 degrees in radians, as 50 × π / 360. At distance 10 the half height is 10 ×
        // tan 25° ≈ 4.66, and the 540:960 aspect makes the half width about 2.62.
        var halfHeight = 10 * MathF.Tan(50 * MathF.PI / 360);
        var halfWidth = halfHeight * 540f / 960f;

        var ray = camera.ViewportPointToRay(new Vector3(vx, vy, 0));
        var hit = ray.GetPoint(ray.Intersect(new Plane(-Vector3.UnitZ, 0))!.Value);

        Assert.Equal(new Vector3(expectedXUnits * halfWidth, expectedYUnits * halfHeight, 0), hit, Close);
    }

    /// <summary>
    /// Ties the matrices to the conversion methods, so that what is drawn and what is picked agree.
    /// </summary>
    [Fact]
    public void ProjectionMatchesTheScreenConversion()
    {
        var camera = MakeCamera(false, new Vector3(1, 2, -10), Quaternion.CreateFromYawPitchRoll(0.2f, -0.1f, 0));
        var world = new Vector3(0.5f, 1, 2);

        var clip = Vector4.Transform(Vector3.Transform(world, camera.WorldToView), camera.ViewToClip);
        var viewport = camera.WorldToViewportPoint(world);

        // Dividing by W gives -1 to 1 across the view; adding 1 and halving maps that to the
        // viewport's 0 to 1.
        Assert.Equal(viewport.X, (clip.X / clip.W + 1) / 2, 4);
        Assert.Equal(viewport.Y, (clip.Y / clip.W + 1) / 2, 4);
    }

    [Fact]
    public void EnabledCamerasAreListedInDepthOrderAndLeaveWhenDeactivated()
    {
        // The camera with the higher depth is made first, so a list in creation order would fail.
        var late = MakeCamera(false, Vector3.Zero, Quaternion.Identity);
        var early = MakeCamera(false, Vector3.Zero, Quaternion.Identity);
        late.Depth = 5;
        early.Depth = -1;

        Assert.Equal([early, late], Camera.AllEnabled);
        early.SceneObject.SetActive(false);
        Assert.Equal([late], Camera.AllEnabled);
    }

    /// <summary>
    /// A layer is drawn when its bit is set in the mask: -1 has every bit set, 1 &lt;&lt; 3 only
    /// that of layer 3, and 0 none.
    /// </summary>
    [Theory]
    [InlineData(-1, 7, true)]
    [InlineData(1 << 3, 3, true)]
    [InlineData(1 << 3, 4, false)]
    [InlineData(0, 0, false)]
    public void CullingMaskSelectsLayers(int mask, int layer, bool drawn)
    {
        var camera = MakeCamera(false, Vector3.Zero, Quaternion.Identity);
        camera.CullingMask = mask;
        Assert.Equal(drawn, camera.Draws(layer));
    }
}
