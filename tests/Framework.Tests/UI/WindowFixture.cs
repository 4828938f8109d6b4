using System.Collections;
using Pulp;
using Pulp.Templates;
using Pulp.UI;
using YurnWorks.Systems;
using YurnWorks.Systems.Windows;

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

    /// <summary>A window object placed in the scene, with a canvas group.</summary>
    protected static T PlaceWindow<T>(string name, Transform? parent = null) where T : BaseWindow, new()
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<CanvasGroup>();
        return obj.AddComponent<T>();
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
