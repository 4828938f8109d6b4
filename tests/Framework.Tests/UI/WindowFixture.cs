using System.Collections;
using System.Numerics;
using Pulp;
using Pulp.Templates;
using Pulp.UI;
using YurnWorks.Systems;
using YurnWorks.SafeAreaContents;
using YurnWorks.Systems.Tutorial;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.MainUIWindows;

namespace YurnWorks.Tests.UI;

/// <summary>A started first scene with the locator and a window system, and helpers to author window templates.</summary>
public abstract class WindowFixture : FrameworkFixture
{
    protected WindowSystem Windows => Yurn.GetSystem<WindowSystem>()!;

    protected void StartWindows(Action<WindowSystem>? author = null, Action? more = null) => StartWith(_ =>
    {
        AddLocator();
        AddSystem(author);
        more?.Invoke();
    });

    /// <summary>A template whose root carries a canvas group and a window of type T.</summary>
    protected static T WindowTemplate<T>(string name, Action<T, RectTransform>? build = null) where T : BaseWindow, new()
    {
        T? window = null;
        Template.Build(name, root =>
        {
            var rect = root.AddComponent<RectTransform>();
            root.AddComponent<CanvasGroup>();
            window = root.AddComponent<T>();
            build?.Invoke(window, rect);
        });
        return window!;
    }

    /// <summary>The main canvas with a safe-area rectangle below it.</summary>
    protected static StaticMainCanvas MainCanvasTemplate() => WindowTemplate<StaticMainCanvas>("MainCanvas", (window, rect) =>
    {
        window.SceneObject.AddComponent<Canvas>();
        RectTransform.Create("SafeArea", rect).SceneObject.AddComponent<SafeArea>();
    });

    /// <summary>A hold-aim-release hand whose moving object is its hand rectangle, from (0, 0) to (300, 300).</summary>
    protected static HoldAimReleaseTutorial HoldAimTemplate() => WindowTemplate<HoldAimReleaseTutorial>("HoldAim", (tutorial, rect) =>
    {
        var hand = RectTransform.Create("Hand", rect);
        tutorial.handImage = hand.SceneObject.AddComponent<Image>();
        tutorial.handRectTransform = hand;
        tutorial.handParent = hand.Transform;
        tutorial.startPoint = new SceneObject("Start", rect.Transform).Transform;
        tutorial.endPoint = new SceneObject("End", rect.Transform).Transform;
        tutorial.endPoint.LocalPosition = new Vector3(300f, 300f, 0f);
    });

    /// <summary>A window object placed in the scene, with a canvas group.</summary>
    protected static T PlaceWindow<T>(string name, Transform? parent = null) where T : BaseWindow, new()
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<CanvasGroup>();
        return obj.AddComponent<T>();
    }

    /// <summary>A toast window with its panel, fading group and text.</summary>
    protected static ToastMessageWindow PlaceToast()
    {
        var toast = PlaceWindow<ToastMessageWindow>("Toast");
        var panel = RectTransform.Create("Panel", toast.RectTransform);
        toast.textPanelRectTransform = panel;
        toast.textCanvasGroup = panel.SceneObject.AddComponent<CanvasGroup>();
        toast.toastText = RectTransform.Create("Text", panel).SceneObject.AddComponent<TextLabel>();
        return toast;
    }
}

/// <summary>A window that records its steps and whose progress steps last a given number of frames.</summary>
public class ProbeWindow : BaseWindow
{
    [NonSerialized] public List<string> Steps = [];
    public int appearFrames = 1;

    public override void Initialize() => Steps.Add("initialize");

    protected override void OnPreAppear() => Steps.Add("pre-appear");

    protected override IEnumerator AppearProgress()
    {
        for (var i = 0; i < appearFrames; i++) yield return null;
    }

    protected override void OnAppearingComplete()
    {
        Steps.Add("appeared");
        base.OnAppearingComplete();
    }

    protected override void OnPreDisappear() => Steps.Add("pre-disappear");

    protected override void OnDisappearingComplete() => Steps.Add("disappeared");
}

public class OtherProbeWindow : ProbeWindow
{
}
