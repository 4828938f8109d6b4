using Pulp.Diagnostics;
using Pulp.Pooling;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.MainUIWindows;

namespace YurnWorks.Systems.Tutorial;

/// <summary>Hands out hand tutorials from the pool under the main canvas's safe area; the live ones are the registered windows.</summary>
public class TutorialSystem : BaseSystem<TutorialSystem>
{
    public List<BaseHandTutorial> handTutorialPrefabs = [];

    public List<BaseHandTutorial> HandTutorialPrefabs => handTutorialPrefabs;

    /// <summary>The visible tutorial of class T, else a new one from the pool; one that is present but not visible is not reused.</summary>
    public T? ForceGet<T>(BaseHandTutorial? prefab = null) where T : BaseHandTutorial
    {
        var windows = Yurn.GetSystem<WindowSystem>()!;
        var live = windows.Windows.OfType<IHandTutorial>().OfType<T>().LastOrDefault();
        if (live is { IsVisible: true }) return live;

        var template = prefab as T ?? handTutorialPrefabs.OfType<T>().FirstOrDefault();
        if (template is null)
        {
            Log.Error("Hand tutorial prefab can not be found on handTutorialPrefabs List. Please add prefab to list on TutorialService!");
            return live;
        }

        // Without a main canvas (its missing template is reported) the tutorial still shows, as a root object.
        var safeArea = windows.ForceGet<StaticMainCanvas>()?.SafeAreaRectTransform;
        var tutorial = ObjectPool.Spawn(template, safeArea?.Transform);
        tutorial.RectTransform.Transform.SetAsLastSibling();
        return tutorial;
    }

    public void Hide<T>(float? delay = null, float? duration = null) where T : BaseHandTutorial =>
        ForceGet<T>()?.Disappear(delay, duration, false);
}
