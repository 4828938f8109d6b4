using Pulp;
using Pulp.Diagnostics;
using Pulp.UI;
using YurnWorks.Systems.Cameras;

namespace YurnWorks.Systems.Windows;

/// <summary>Keeps the registry of live windows and creates a missing one from its authored template.</summary>
public class WindowSystem : BaseSystem<WindowSystem>
{
    public const int PLANE_DISTANCE = 100;

    public List<BaseWindow> windowPrefabs = [];

    private readonly List<IWindow> windows = [];

    public List<BaseWindow> WindowPrefabs => windowPrefabs;

    public List<IWindow> Windows => windows;

    public void Add(IWindow window)
    {
        if (!windows.Contains(window)) windows.Add(window);
    }

    public void Remove(IWindow window) => windows.Remove(window);

    /// <summary>The most recently registered window of type T, whatever its visibility.</summary>
    public T? Get<T>() where T : class => windows.OfType<T>().LastOrDefault();

    /// <summary>
    /// A new copy of the template (the first of type T when none is given) as a root of the active scene.
    /// It registers itself before its first frame, not here.
    /// </summary>
    public T? Create<T>(IWindow? prefab = null) where T : class
    {
        var template = prefab as BaseWindow ?? windowPrefabs.FirstOrDefault(p => p is T);
        if (template is null)
        {
            Log.Error($"There is no window template of type {typeof(T).Name} in the window prefabs of {nameof(WindowSystem)}.");
            return null;
        }

        var copy = SceneObject.Instantiate(template);
        copy.RectTransform.Transform.SetAsLastSibling();
        if (copy.Canvas is { } canvas && copy.CameraRenderMode == CanvasRenderMode.ScreenSpaceCamera)
        {
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = Yurn.GetSystem<CameraSystem>()?.UICamera;
            canvas.PlaneDistance = PLANE_DISTANCE;
        }
        return copy as T;
    }

    public T? ForceGet<T>(IWindow? prefab = null) where T : class => Get<T>() ?? Create<T>(prefab);

    public void Show<T>(float? delay = null, float? duration = null) where T : class
    {
        if (Get<T>() is IWindow window) window.Appear(delay, duration);
    }

    public void Hide<T>(float? delay = null, float? duration = null) where T : class
    {
        if (Get<T>() is IWindow window) window.Disappear(delay, duration, false);
    }

    public bool IsVisible<T>() where T : class => Get<T>() is IWindow { IsVisible: true };
}
