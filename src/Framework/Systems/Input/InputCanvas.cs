using Pulp;
using Pulp.UI;
using YurnWorks.Systems.Cameras;

namespace YurnWorks.Systems.Input;

/// <summary>The full-screen canvas that takes every touch and hands it to the input system.</summary>
public sealed class InputCanvas : Component, IPointerClickListener, IDragStartListener, IDragListener, IDragEndListener,
    IPointerDownListener, IPointerUpListener
{
    public const float PlaneDistance = 100f;

    private Canvas? _canvas;
    private InputSystem? inputSystem;

    private Canvas? Canvas => _canvas ??= GetComponent<Canvas>();

    /// <summary>Connects the canvas to <paramref name="inputSystem"/> and draws and hit-tests it through the UI camera.</summary>
    public void SetCanvasProperties(InputSystem inputSystem)
    {
        this.inputSystem = inputSystem;
        var canvas = Canvas;
        if (canvas is null) return;
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = Yurn.GetSystem<CameraSystem>()?.UICamera;
        canvas.PlaneDistance = PlaneDistance;
    }

    public void OnPointerClick(PointerEvent e) => inputSystem?.PointerClick(e);

    public void OnDragStart(PointerEvent e) => inputSystem?.DragStart(e);

    public void OnDrag(PointerEvent e) => inputSystem?.DragExecuting(e);

    public void OnDragEnd(PointerEvent e) => inputSystem?.DragEnd(e);

    public void OnPointerDown(PointerEvent e) => inputSystem?.PointerDown(e);

    public void OnPointerUp(PointerEvent e) => inputSystem?.PointerUp(e);
}
