using System.Collections;
using Pulp;
using Pulp.Routines;

namespace YurnWorks.Systems.Windows.Loading;

/// <summary>The one fade rule every loading-window owner follows: in for InAndOut and InOnly, out for InAndOut and OutOnly.</summary>
public static class LoadingFades
{
    /// <summary>The loading window, made from its template when none is registered; none without a template.</summary>
    public static LoadingWindow? FetchWindow() => Yurn.GetSystem<WindowSystem>()?.ForceGet<LoadingWindow>();

    /// <summary>Fades the window in and waits until it reports itself visible (or is gone).</summary>
    public static IEnumerator Appear(LoadingWindow? loadingWindow, LoadingType loadingType)
    {
        if (!EngineObject.Alive(loadingWindow) || loadingType is not (LoadingType.InAndOut or LoadingType.InOnly)) yield break;
        loadingWindow!.Appear();
        yield return new WaitUntil(() => !loadingWindow.IsAlive || loadingWindow.IsVisible);
    }

    /// <summary>Fades the window out, leaving it active, and waits until it no longer reports itself visible (or is gone).</summary>
    public static IEnumerator Disappear(LoadingWindow? loadingWindow, LoadingType loadingType)
    {
        if (!EngineObject.Alive(loadingWindow) || loadingType is not (LoadingType.InAndOut or LoadingType.OutOnly)) yield break;
        loadingWindow!.Disappear(disactivate: false);
        yield return new WaitUntil(() => !loadingWindow.IsAlive || !loadingWindow.IsVisible);
    }
}
