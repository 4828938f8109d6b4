using System.Collections;
using Pulp;
using Pulp.Routines;
using Pulp.UI;
using YurnWorks.Utilities;

namespace YurnWorks.Systems.Windows;

/// <summary>
/// The base of every window. The order of the appear and disappear sequences, their flag changes and raycast
/// blocking belong here; subclasses change the look only through the overridable steps.
/// </summary>
public abstract class BaseWindow : Component, IWindow
{
    public CanvasRenderMode cameraRenderMode = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Covers the window and swallows presses while active.</summary>
    public SceneObject? blockerObject;

    [NonSerialized] private CanvasGroup? canvasGroup;
    [NonSerialized] private Canvas? canvas;
    [NonSerialized] private RectTransform? rectTransform;
    [NonSerialized] private List<IWindow>? windows;
    [NonSerialized] private Routine? appearing;
    [NonSerialized] private Routine? disappearing;

    public CanvasRenderMode CameraRenderMode => cameraRenderMode;

    public bool IsInitialized { get; protected set; }

    public bool IsVisible { get; protected set; }

    public bool IsAppearing { get; protected set; }

    public bool IsDisappearing { get; protected set; }

    public CanvasGroup CanvasGroup => canvasGroup ??= GetComponent<CanvasGroup>()!;

    public Canvas? Canvas => canvas ??= GetComponent<Canvas>();

    public RectTransform RectTransform => rectTransform ??= RectTransform.Require(SceneObject);

    /// <summary>The windows below this one, read once: a child window added later takes no part in the sequences.</summary>
    public IReadOnlyList<IWindow> Windows => windows ??= GetComponentsInChildren<IWindow>(includeInactive: true)
        .Where(w => !ReferenceEquals(w.RectTransform, RectTransform))
        .ToList();

    public virtual void SetActive(bool isActive = true) => SceneObject.SetActive(isActive);

    public virtual void SetInteractible(bool isInteractible = true) => CanvasGroup.Interactable = isInteractible;

    public void SetBlocksRaycasts(bool blocksRaycasts = true) => CanvasGroup.BlocksRaycasts = blocksRaycasts;

    public void SetActiveBlocker(bool activate)
    {
        if (Alive(blockerObject)) blockerObject!.SetActive(activate);
    }

    /// <summary>Refused while an appear runs; one stopped from outside (its flag left set) does not refuse it.</summary>
    public virtual void Appear(float? delay = null, float? duration = null)
    {
        if (IsAppearing && IsRunning(appearing)) return;
        SceneObject.SetActive(true);
        appearing = StartRoutine(AppearSequence(delay, duration));
    }

    /// <summary>Refused while a disappear runs, and on an inactive window; one stopped from outside does not refuse it.</summary>
    public virtual void Disappear(float? delay = null, float? duration = null, bool disactivate = false)
    {
        if ((IsDisappearing && IsRunning(disappearing)) || !SceneObject.ActiveInHierarchy) return;
        disappearing = StartRoutine(DisappearSequence(delay, duration, disactivate));
    }

    public virtual void Initialize()
    {
    }

    protected override void OnCreate()
    {
        if (IsInitialized) return;
        Initialize();
        IsInitialized = true;
    }

    protected override void OnFirstFrame() => Yurn.GetSystem<WindowSystem>()?.Add(this);

    protected override void OnDestroy()
    {
        if (!SingletonComponent<Yurn>.HasInstance) return;
        Yurn.GetSystem<WindowSystem>()?.Remove(this);
    }

    protected virtual void OnPreAppear()
    {
    }

    protected virtual IEnumerator AppearProgress()
    {
        yield return null;
    }

    protected virtual void OnAppearingComplete() => SetActiveBlocker(false);

    protected virtual void OnPreDisappear()
    {
    }

    protected virtual IEnumerator DisappearProgress()
    {
        yield return null;
    }

    protected virtual void OnDisappearingComplete()
    {
    }

    // A sequence whose first part is still inside its start call has no handle yet: it counts as running.
    private static bool IsRunning(Routine? routine) => routine is null || !routine.IsDone;

    private IEnumerator AppearSequence(float? delay, float? duration)
    {
        IsAppearing = true;
        OnPreAppear();
        SetBlocksRaycasts(true);
        foreach (var child in Windows) child.Appear(delay, duration);
        yield return null;

        yield return AppearProgress();
        while (Windows.Any(w => w.IsAppearing)) yield return null;
        SetBlocksRaycasts(true);
        IsVisible = true;
        IsAppearing = false;
        OnAppearingComplete();
    }

    private IEnumerator DisappearSequence(float? delay, float? duration, bool disactivate)
    {
        IsDisappearing = true;
        OnPreDisappear();
        // A parent never deactivates its children: only its own object goes inactive.
        foreach (var child in Windows) child.Disappear(delay, duration, false);
        SetBlocksRaycasts(false);
        yield return null;

        yield return DisappearProgress();
        while (Windows.Any(w => w.IsDisappearing)) yield return null;
        IsDisappearing = false;
        IsVisible = false;
        OnDisappearingComplete();
        SetBlocksRaycasts(false);
        if (disactivate) SceneObject.SetActive(false);
    }
}
