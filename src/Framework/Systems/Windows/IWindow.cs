using Pulp.UI;

namespace YurnWorks.Systems.Windows;

/// <summary>A screen-space panel that appears and disappears in frame-stepped sequences, together with the windows below it.</summary>
public interface IWindow
{
    CanvasRenderMode CameraRenderMode { get; }

    bool IsInitialized { get; }

    bool IsVisible { get; }

    bool IsAppearing { get; }

    bool IsDisappearing { get; }

    CanvasGroup CanvasGroup { get; }

    Canvas? Canvas { get; }

    RectTransform RectTransform { get; }

    IReadOnlyList<IWindow> Windows { get; }

    void SetActive(bool isActive = true);

    void SetInteractible(bool isInteractible = true);

    void Appear(float? delay = null, float? duration = null);

    void Disappear(float? delay = null, float? duration = null, bool disactivate = false);
}
