using System.Numerics;
using Pulp;
using Pulp.Physics;
using YurnWorks.Systems;
using YurnWorks.Systems.Cameras;

namespace YurnWorks.Environments;

/// <summary>Moves the walls to the visible edges of the screen, so that the blade bounces where the player sees the edge.</summary>
public class WallManager : Component
{
    private const float RayLength = 1000f;

    public Transform leftWall = null!;
    public Transform rightWall = null!;
    public Transform topWall = null!;
    public Transform downWall = null!;
    public bool setTopPosition;
    public bool setDownPosition;

    /// <summary>The layers of the surface in the playing plane that the placing rays hit.</summary>
    public int referenceLayer;

    [NonSerialized] private CameraSystem? _cameraSystem;

    private CameraSystem cameraSystem => _cameraSystem ??= Yurn.GetSystem<CameraSystem>()!;

    protected override void OnEnable()
    {
        if (ScreenHit(new Vector3(1f, 0.5f, 0f)) is { } right) rightWall.Position = new Vector3(right.X, 0f, 0f);
        if (ScreenHit(new Vector3(0f, 0.5f, 0f)) is { } left) leftWall.Position = new Vector3(left.X, 0f, 0f);
        if (setTopPosition && ScreenHit(new Vector3(0.5f, 1f, 0f)) is { } top) topWall.Position = new Vector3(0f, top.Y, 0f);
        if (setDownPosition && ScreenHit(new Vector3(0.5f, 0f, 0f)) is { } down) downWall.Position = new Vector3(0f, down.Y, 0f);
    }

    /// <summary>Where the main camera's ray through a viewport point meets the reference surface, if it does.</summary>
    private Vector3? ScreenHit(Vector3 viewportPoint)
    {
        if (cameraSystem.MainCamera is not { } camera) return null;
        return Physics.RayCast(camera.ViewportPointToRay(viewportPoint), out var hit, RayLength, referenceLayer) ? hit.Point : null;
    }
}
