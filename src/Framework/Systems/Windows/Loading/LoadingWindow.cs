using System.Collections;
using Pulp.Routines;
using Pulp.Tweening;

namespace YurnWorks.Systems.Windows.Loading;

/// <summary>An opaque cover that fades in before a load and out after it; opaque from its creation.</summary>
public class LoadingWindow : BaseWindow
{
    private const float FadeDuration = 0.3f;

    public override void Initialize() => SetCanvasGroupAlpha(1f);

    protected override void OnPreAppear() => SetCanvasGroupAlpha(0f);

    protected override IEnumerator AppearProgress() => Fade(1f);

    protected override void OnPreDisappear() => SetCanvasGroupAlpha(1f);

    protected override IEnumerator DisappearProgress()
    {
        // The base switched blocking off when the disappear began; the cover keeps catching presses while it fades.
        SetBlocksRaycasts(true);
        return Fade(0f);
    }

    private IEnumerator Fade(float alpha)
    {
        var completed = false;
        Tweens.To(() => CanvasGroup.Alpha, SetCanvasGroupAlpha, alpha, FadeDuration)
            .SetEase(Ease.Linear)
            .SetTarget(CanvasGroup)
            .OnComplete(() => completed = true);
        yield return new WaitUntil(() => completed);
    }

    private void SetCanvasGroupAlpha(float alpha) => CanvasGroup.Alpha = alpha;
}
