using System.Numerics;
using Pulp.Application;
using Pulp.Hosting;
using Pulp.Input;
using Pulp.Rendering;
using Pulp.UI;

namespace Pulp.Tests.UI;

/// <summary>A fresh engine with headless backends on a 1080×1920 screen, and helpers that build canvases and elements.</summary>
public abstract class UiFixture : EngineFixture, IDisposable
{
    private readonly (int Width, int Height) savedScreen = (AppInfo.ScreenWidth, AppInfo.ScreenHeight);

    protected UiFixture()
    {
        AppInfo.ScreenWidth = 1080;
        AppInfo.ScreenHeight = 1920;
        var backends = HeadlessBackends.Install(Host.Engine);
        Mouse = backends.Pointer;
        Renderer = backends.Renderer;
    }

    protected SimulatedPointer Mouse { get; }

    protected NullRenderBackend Renderer { get; }

    public void Dispose()
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = savedScreen;
        GC.SuppressFinalize(this);
    }

    protected static Canvas MakeCanvas(string name, int sortOrder = 0, CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A point-anchored element of <paramref name="size"/> centred at <paramref name="centre"/> of its parent's centre.</summary>
    protected static RectTransform Element(string name, RectTransform parent, Vector2 centre, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }

    protected static Image MakeImage(string name, RectTransform parent, Vector2 centre, Vector2 size) =>
        Element(name, parent, centre, size).SceneObject.AddComponent<Image>();

    /// <summary>One frame per step: 'd' presses at the point, 'm' moves there, 'u' releases there.</summary>
    protected void Play(params (char Action, float X, float Y)[] steps)
    {
        foreach (var (action, x, y) in steps)
        {
            Mouse.MoveTo(Px(x, y));
            if (action == 'd') Mouse.Press();
            else if (action == 'u') Mouse.Release();
            Host.Step();
        }
    }

    /// <summary>Screen pixel of a canvas point given from the canvas centre (overlay canvas, no scaler).</summary>
    protected static Vector2 Px(float x, float y) => new(540 + x, 960 + y);
}

/// <summary>Writes every pointer event it receives to the shared log as "name:event".</summary>
public class PointerRecorder : Component, IPointerDownListener, IPointerUpListener, IPointerClickListener,
    IDragStartListener, IDragListener, IDragEndListener
{
    public readonly List<PointerEvent> Received = [];

    private void Write(string what, PointerEvent e)
    {
        Received.Add(e);
        Probe.Log?.Add($"{SceneObject.Name}:{what}");
    }

    public void OnPointerDown(PointerEvent e) => Write("down", e);
    public void OnPointerUp(PointerEvent e) => Write("up", e);
    public void OnPointerClick(PointerEvent e) => Write("click", e);
    public void OnDragStart(PointerEvent e) => Write("dragStart", e);
    public void OnDrag(PointerEvent e) => Write("drag", e);
    public void OnDragEnd(PointerEvent e) => Write("dragEnd", e);
}

public class ClickOnlyRecorder : Component, IPointerClickListener
{
    public void OnPointerClick(PointerEvent e) => Probe.Log?.Add($"{SceneObject.Name}:click(only)");
}

public class HoverRecorder : Component, IPointerEnterListener, IPointerExitListener
{
    public void OnPointerEnter(PointerEvent e) => Probe.Log?.Add($"{SceneObject.Name}:enter");
    public void OnPointerExit(PointerEvent e) => Probe.Log?.Add($"{SceneObject.Name}:exit");
}
