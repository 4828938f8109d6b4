using System.Collections;
using Pulp;
using Pulp.Diagnostics;
using YurnWorks.Systems;
using YurnWorks.Systems.Windows;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Windows;

/// <summary>An example window that logs its progress steps.</summary>
public class WindowsTest : BaseWindow
{
    protected override IEnumerator AppearProgress()
    {
        Log.Message("AppearProgress");
        yield return null;
    }

    protected override IEnumerator DisappearProgress()
    {
        Log.Message("Disappearing");
        yield return null;
    }
}

/// <summary>An example that fetches <see cref="WindowsTest"/> (creating it from its template) and shows it.</summary>
public class GetTestWindow : Component
{
    protected override void OnFirstFrame() => Yurn.GetSystem<WindowSystem>()?.ForceGet<WindowsTest>().Show();
}
