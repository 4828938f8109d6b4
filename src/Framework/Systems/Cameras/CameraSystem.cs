using System.Numerics;
using Pulp;
using Pulp.Rendering;
using Pulp.Tweening;

namespace YurnWorks.Systems.Cameras;

/// <summary>Hands out the main and UI cameras found by their tags, maps main-camera points into UI space, and shakes cameras.</summary>
public sealed class CameraSystem : BaseSystem<CameraSystem>
{
    public const string MainCameraTag = "MAINCamera";
    public const string UICameraTag = "UICamera";

    private Camera? uiCamera;
    private Camera? mainCamera;

    public Camera? MainCamera => Cached(ref mainCamera, MainCameraTag);

    public Camera? UICamera => Cached(ref uiCamera, UICameraTag);

    /// <summary>
    /// Where the UI camera sees, at the same pixel and depth, what the main camera sees at <paramref name="position"/>.
    /// Without both cameras the point is handed back unchanged.
    /// </summary>
    public Vector3 FromMainWorldPointToUIWorldPoint(Vector3 position)
    {
        var ui = UICamera;
        var main = MainCamera;
        if (ui is null || main is null) return position;
        return ui.ScreenToWorldPoint(main.WorldToScreenPoint(position));
    }

    /// <summary>Shakes the camera's position (the main camera when none is given) and puts its pose back when done.</summary>
    public void Shake(Camera? camera = null, float duration = 1f, float strength = 0.25f, int vibrato = 25, int randomness = 90, bool fadeOut = true)
    {
        camera ??= MainCamera;
        if (!EngineObject.Alive(camera)) return;

        var transform = camera!.Transform;
        // A shake still running ends now and restores its own pose, so the new one starts from rest.
        Tweens.KillTarget(camera, complete: true);
        Tweens.KillTarget(transform, complete: true);

        var position = transform.Position;
        var rotation = transform.Rotation;
        transform.ShakeLocalPosition(duration, strength, vibrato, randomness, fadeOut: fadeOut)
            .OnComplete(() => transform.SetPositionAndRotation(position, rotation));
    }

    private static Camera? Cached(ref Camera? cache, string tag)
    {
        if (EngineObject.Alive(cache)) return cache;
        cache = SceneObject.FindWithTag(tag)?.GetComponent<Camera>();
        return cache;
    }
}
