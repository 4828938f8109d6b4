/*
 * Shows a message by running two independent animations: a fade of the text group in and out, and
 * a slide of the panel up to its anchored origin. Each is tied to the object it animates, so
 * ShowPanel can cut off both before it restarts them, and OnDisable stops them when the window
 * goes inactive.
 */
using System.Numerics;
using Pulp.Tweening;
using Pulp.UI;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Systems.Windows.MainUIWindows;

/// <summary>Flashes a short message on a panel that slides up; each message restarts the animation.</summary>
public class ToastMessageWindow : BaseWindow
{
    private static readonly Vector2 PanelStart = new(0f, -250f);

    public CanvasGroup? textCanvasGroup;
    public RectTransform? textPanelRectTransform;
    public TextLabel? toastText;

    public void ShowPanel(string message)
    {
        var group = textCanvasGroup!;
        group.KillTweens();
        group.Alpha = 0f;
        toastText!.Text = message;
        // The text is gone after 0.1 + 1.2 + 0.1 = 1.4 s, while the 2 s slide below is still
        // running.
        Tweens.Sequence().SetId(group)
            .Append(Fade(group, 1f, 0.1f))
            .AppendInterval(1.2f)
            .Append(Fade(group, 0f, 0.1f));

        var panel = textPanelRectTransform!;
        panel.KillTweens();
        panel.AnchoredPosition = PanelStart;
        Tweens.To(() => panel.AnchoredPosition, p => panel.AnchoredPosition = p, Vector2.Zero, 2f).SetTarget(panel);
    }

    protected override void OnDisable()
    {
        textCanvasGroup?.KillTweens();
        textPanelRectTransform?.KillTweens();
    }

    private static ValueTween<float> Fade(CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);
}
