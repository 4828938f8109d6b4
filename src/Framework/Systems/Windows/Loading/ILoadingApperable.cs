using System.Collections;

namespace YurnWorks.Systems.Windows.Loading;

/// <summary>An owner of loading-window fades around its loads.</summary>
public interface ILoadingApperable
{
    IEnumerator AppearLoadingWindow(LoadingWindow? loadingWindow, LoadingType loadingType);

    IEnumerator DisappearLoadingWindow(LoadingWindow? loadingWindow, LoadingType loadingType);
}
