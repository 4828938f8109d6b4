/*
 * Checks the camera system's tag lookup and caching, its mapping of main-camera world points to
 * UI-camera world points, and its shake, all on a stepped host. Every test calls Start before it
 * reads Cameras, and makes its cameras afterwards, so lookups happen while the system is already
 * running. Frames pass only through Host.Step, so the shake tests count steps, and a result
 * asserted without a step in between must come from the call itself.
 */
using System.Numerics;
using Pulp;
using Pulp.Rendering;
using YurnWorks.Systems;
using YurnWorks.Systems.Cameras;

namespace YurnWorks.Tests.Flow;

public sealed class CameraSystemTests : FrameworkFixture
{
    /// <summary>
    /// Off the origin on each axis, so a shake that put the camera back at zero instead of its old
    /// pose would fail the comparison.
    /// </summary>
    private static readonly Vector3 Rest = new(1f, 2f, -10f);

    private CameraSystem Cameras => Yurn.GetSystem<CameraSystem>()!;

    private static Camera MakeCamera(string tag, Vector3 position)
    {
        // The tag is set in the initializer, before the component is added, so the camera is never
        // present without it.
        var camera = new SceneObject(tag) { Tag = tag }.AddComponent<Camera>();
        camera.Transform.Position = position;
        return camera;
    }

    private void Start() => StartWith(_ => AddLocator());

    [Fact]
    public void AReadWithALiveCameraKeepsTheCachedOneWithoutSearchingAgain()
    {
        Start();
        var main = MakeCamera(CameraSystem.MainCameraTag, Rest);

        Assert.Same(main, Cameras.MainCamera);
        // A new search by tag would now find the second camera and not this one, so getting main
        // back shows that the cached reference was used.
        main.SceneObject.Tag = "Untagged";
        MakeCamera(CameraSystem.MainCameraTag, Vector3.Zero);

        Assert.Same(main, Cameras.MainCamera);
    }

    [Fact]
    public void AGoneCameraIsReplacedByTheNextOneBearingTheTag()
    {
        Start();
        // The miss must not be remembered: the same property has to find the camera made on the
        // next line.
        Assert.Null(Cameras.UICamera);
        var first = MakeCamera(CameraSystem.UICameraTag, Vector3.Zero);
        Assert.Same(first, Cameras.UICamera);

        // The object is gone when this call returns, so no step is needed before the next read
        // meets a dead cached reference.
        EngineObject.DestroyImmediate(first.SceneObject);
        var second = MakeCamera(CameraSystem.UICameraTag, Vector3.Zero);

        Assert.Same(second, Cameras.UICamera);
    }

    [Fact]
    public void AMainWorldPointMapsToTheUIPointSeenAtTheSamePixelAndDepth()
    {
        Start();
        var main = MakeCamera(CameraSystem.MainCameraTag, new Vector3(0f, 0f, -10f));
        // Placed far from the main camera, so returning the point unchanged could not pass.
        var ui = MakeCamera(CameraSystem.UICameraTag, new Vector3(500f, 0f, 0f));
        ui.Orthographic = true;
        var point = new Vector3(1.5f, -2f, 3f);

        var mapped = Cameras.FromMainWorldPointToUIWorldPoint(point);

        var seen = main.WorldToScreenPoint(point);
        var seenByUi = ui.WorldToScreenPoint(mapped);
        Assert.True(Vector3.Distance(seen, seenByUi) < 0.01f, $"{seen} vs {seenByUi}");
        // The depth is the distance from the main camera along z: 3 - (-10) = 13.
        Assert.Equal(13f, seenByUi.Z, 3);
    }

    [Fact]
    public void WithoutBothCamerasAPointMapsToItself()
    {
        Start();
        MakeCamera(CameraSystem.MainCameraTag, Rest);

        Assert.Equal(new Vector3(4f, 5f, 6f), Cameras.FromMainWorldPointToUIWorldPoint(new Vector3(4f, 5f, 6f)));
    }

    [Fact]
    public void ADefaultShakeMovesTheMainCameraForOneSecondWithinItsStrengthThenRestoresThePose()
    {
        Start();
        var main = MakeCamera(CameraSystem.MainCameraTag, Rest);
        var rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0f);
        main.Transform.Rotation = rotation;

        Cameras.Shake();
        var farthest = 0f;
        var moved = false;
        // 55 steps stay inside the one-second shake; the ten after the loop carry it past its end,
        // where the pose must be back exactly.
        for (var frame = 0; frame < 55; frame++)
        {
            Host.Step();
            var offset = Vector3.Distance(main.Transform.Position, Rest);
            farthest = MathF.Max(farthest, offset);
            moved |= offset > 1e-4f;
        }
        Assert.True(moved);
        Assert.True(farthest <= 0.25f + 1e-4f, $"moved {farthest}");

        Host.Step(10);
        Assert.Equal(Rest, main.Transform.Position);
        Assert.True(Quaternion.Dot(rotation, main.Transform.Rotation) > 0.99999f);
    }

    [Fact]
    public void ASecondShakeCompletesTheFirstThenShakesFromThatPose()
    {
        Start();
        var main = MakeCamera(CameraSystem.MainCameraTag, Rest);
        // Two seconds is far more than the 50 steps of this test, so a first shake left running
        // would still displace the camera at the end.
        Cameras.Shake(duration: 2f, strength: 1f);
        Host.Step(10);
        Assert.NotEqual(Rest, main.Transform.Position);

        Cameras.Shake(main, duration: 0.5f);
        // Asserted before any step: the second call itself puts the camera back, so the new shake
        // does not take a displaced pose as its rest.
        Assert.Equal(Rest, main.Transform.Position);

        Host.Step(40);
        Assert.Equal(Rest, main.Transform.Position);
    }

    [Fact]
    public void AShakeWithoutAnyCameraDoesNothing()
    {
        Start();

        // There is no assertion; the test passes if neither the call nor the following frames
        // throw.
        Cameras.Shake();
        Host.Step(2);
    }
}
