/*
 * Plays one tap as a sequence on the hand, then calls PlayTutorialAnimation(false) to build the
 * next. Later runs open with a wait of delayBetweenLoops.
 */
using System.Numerics;
using Pulp;
using Pulp.Tweening;
using Pulp.UI;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Systems.Tutorial;

/// <summary>The hand presses, a tap mark grows under it, the hand lets go, and it repeats.</summary>
public class TapHandTutorial : BaseHandTutorial
{
    public RectTransform? tapRectTransform;
    public Image? tapImage;

    public override void SetDefaults()
    {
        base.SetDefaults();
        tapRectTransform!.Transform.LocalScale = Vector3.Zero;
    }

    public override void PlayTutorialAnimation(bool isFirst = true)
    {
        var hand = handRectTransform!;
        var tap = tapRectTransform!;
        hand.KillTweens();
        // The previous run leaves the mark at full scale, so it has to shrink to nothing before it
        // can grow again.
        tap.Transform.LocalScale = Vector3.Zero;
        var sequence = Tweens.Sequence().SetId(hand);
        if (!isFirst)
        {
            // A pause while the window sits where it is.
            var window = RectTransform;
            sequence.Append(Tweens.To(() => window.AnchoredPosition, p => window.AnchoredPosition = p, Vector2.Zero, delayBetweenLoops).SetTarget(window));
        }
        // With duration 1 and no wait, the hand fades in until 0.15 s, presses until 1.15 and
        // releases until 2.15. The mark grows alongside the release, until 1.95, and the hand
        // fades out until 2.40.
        sequence.Append(FadeHand(1f, 0.15f))
            .Append(hand.Transform.ScaleTo(0.8f, duration).SetEase(ease).OnComplete(() => FadeTap(1f, 0.15f)))
            .Append(hand.Transform.ScaleTo(1f, duration).SetEase(ease))
            .Join(tap.Transform.ScaleTo(1f, duration * 0.8f).SetEase(ease).OnComplete(() => FadeTap(0f, 0.25f)))
            .Append(FadeHand(0f, 0.25f))
            .OnComplete(() => PlayTutorialAnimation(false));
    }

    /// <summary>
    /// Started from the scale callbacks and not added to the sequence, so these fades do not
    /// lengthen the run.
    /// </summary>
    private void FadeTap(float alpha, float seconds) =>
        Tweens.FadeTo(() => tapImage!.Color, c => tapImage!.Color = c, alpha, seconds).SetTarget(tapImage);
}
