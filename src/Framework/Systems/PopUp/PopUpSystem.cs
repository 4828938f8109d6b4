/*
 * Opens pop-ups as copies of prefabs and finds them again later. It keeps no list of open pop-ups:
 * lookups filter the window system's current windows. Show goes through ForceGet, which reuses a
 * matching pop-up or creates one, while Hide and IsVisible only look and create nothing.
 */
using Pulp;
using Pulp.Diagnostics;
using Pulp.UI;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.MainUIWindows;

namespace YurnWorks.Systems.PopUp;

/// <summary>Creates pop-ups under the main canvas's safe area and finds them among the registered windows.</summary>
public class PopUpSystem : BaseSystem<PopUpSystem>
{
    public List<BasePopUp> popupPrefabs = [];

    private static WindowSystem windowSystem => Yurn.GetSystem<WindowSystem>()!;

    private static RectTransform? safeAreaRectTransform => windowSystem.ForceGet<StaticMainCanvas>()?.SafeAreaRectTransform;

    /// <summary>
    /// Copied on each read, so the loop in HideAll is unaffected by windows leaving the window
    /// system's own list.
    /// </summary>
    private static List<IPopUp> popUps => windowSystem.Windows.OfType<IPopUp>().ToList();

    public T? Create<T>(IPopUp? prefab = null) where T : class
    {
        // A prefab that is not a BasePopUp counts as none given, and the first listed prefab that
        // is a T is used.
        var template = prefab as BasePopUp ?? popupPrefabs.FirstOrDefault(p => p is T);
        if (template is null)
        {
            Log.Error("Popup prefab can not be found on popupPrefabs List. Please add prefab to list on PopupService!");
            return null;
        }

        var copy = SceneObject.Instantiate(template, safeAreaRectTransform?.Transform);
        copy.RectTransform.Transform.SetAsLastSibling();
        return copy as T;
    }

    /// <summary>
    /// With several matches, the last in the window system's order wins.
    /// </summary>
    public T? Get<T>() where T : class => popUps.OfType<T>().LastOrDefault();

    public T? ForceGet<T>(IPopUp? prefab = null) where T : class => Get<T>() ?? Create<T>(prefab);

    /// <summary>Unlike the window system's, this creates the pop-up when none exists.</summary>
    public void Show<T>(float? delay = null, float? duration = null) where T : class
    {
        // No prefab is passed on, so a new pop-up can only come from popupPrefabs.
        if (ForceGet<T>() is IPopUp popUp) popUp.Appear(delay, duration);
    }

    public void Hide<T>(float? delay = null, float? duration = null) where T : class
    {
        if (Get<T>() is IPopUp popUp) popUp.Disappear(delay, duration, false);
    }

    public bool IsVisible<T>() where T : class => Get<T>() is IPopUp { IsVisible: true };

    public void HideAll(float? delay = null, float? duration = null)
    {
        foreach (var popUp in popUps) popUp.Disappear(delay, duration, false);
    }
}
