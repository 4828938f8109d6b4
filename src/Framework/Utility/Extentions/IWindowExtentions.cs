using YurnWorks.Systems.Windows;

namespace YurnWorks.Utility.Extentions;

public static class IWindowExtentions
{
    /// <summary>Makes the window appear; a missing window (no template) is passed over.</summary>
    public static void Show(this IWindow? window, float? delay = null, float? duration = null) => window?.Appear(delay, duration);

    public static void Hide(this IWindow? window, float? delay = null, float? duration = null) => window?.Disappear(delay, duration, false);
}
