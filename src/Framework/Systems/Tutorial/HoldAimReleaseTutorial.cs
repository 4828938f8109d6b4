/*
 * Builds one tween sequence on handParent from fixed step lengths plus the inherited duration,
 * which sets the time of the drag. The sequence repeats by itself, so PlayTutorialAnimation
 * ignores isFirst.
 */
using Pulp;
using Pulp.Tweening;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Systems.Tutorial;

/// <summary>The hand presses at the start point, drags to the end point and lets go, in an endless loop.</summary>
public class HoldAimReleaseTutorial : BaseHandTutorial
{
    private const float ShowDuration = 0.4f;
    private const float PressDuration = 0.3f;
    private const float HideDuration = 0.7f;
    private const float RestDuration = 0.5f;

    public Transform? handParent;
    public Transform? startPoint;
    public Transform? endPoint;

    public override void PlayTutorialAnimation(bool isFirst = true)
    {
        var hand = handParent!;
        hand.KillTweens();
        hand.Position = startPoint!.Position;

        var aimStart = ShowDuration + PressDuration;
        var releaseStart = aimStart + duration;
        // With duration 1 the hand fades in from 0 to 0.4 s, presses until 0.7, drags until 1.7,
        // releases until 2.0 and fades out until 2.7; the rest ends the loop at 3.2.
        Tweens.Sequence().SetId(hand)
            .InsertCallback(0f, () =>
            {
                // startPoint is read when this callback runs, while the endPoint position is read
                // once, as the sequence is built.
                hand.Position = startPoint.Position;
                handImage!.Color = handImage.Color.WithAlpha(0f);
            })
            .Insert(0f, FadeHand(1f, ShowDuration))
            .Insert(ShowDuration, hand.ScaleTo(0.9f, PressDuration).SetEase(Ease.OutQuad))
            .Insert(aimStart, hand.MoveTo(endPoint!.Position, duration).SetEase(ease))
            .Insert(releaseStart, hand.ScaleTo(1f, PressDuration).SetEase(Ease.OutQuad))
            .Insert(releaseStart + PressDuration, FadeHand(0f, HideDuration))
            .AppendInterval(RestDuration)
            .SetLoops(-1, LoopType.Restart);
    }
}
