using Pulp;
using Pulp.UI;
using YurnWorks.Systems;
using YurnWorks.Systems.Cameras;

namespace YurnWorks.UI.NonMainScene;

/// <summary>Makes the canvas of a scene other than the main one draw through the UI camera.</summary>
public class NonMainSceneCanvas : Component
{
    private const float PlaneDistance = 100f;

    [NonSerialized] private Canvas? _canvas;

    private Canvas canvas => _canvas ??= GetComponent<Canvas>()!;

    protected override void OnCreate()
    {
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = Yurn.GetSystem<CameraSystem>()?.UICamera;
        canvas.PlaneDistance = PlaneDistance;
    }
}
