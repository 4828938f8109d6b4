using Pulp.UI;
using YurnWorks.SafeAreaContents;

namespace YurnWorks.Systems.Windows.MainUIWindows;

/// <summary>The main interface canvas: its safe-area rectangle parents pop-ups and hand tutorials.</summary>
public class StaticMainCanvas : BaseWindow
{
    [NonSerialized] private RectTransform? safeAreaTransform;

    /// <summary>
    /// The rectangle of the first active <see cref="SafeArea"/> below the canvas, kept from the first read; while there
    /// is none the canvas hands out its own rectangle, so that pop-ups and tutorials still have a parent.
    /// </summary>
    public RectTransform SafeAreaRectTransform =>
        (safeAreaTransform ??= GetComponentInChildren<SafeArea>()?.GetComponent<RectTransform>()) ?? RectTransform;

    public override void Initialize()
    {
        if (Canvas is { } canvas) canvas.PlaneDistance = 100f;
    }
}
