/*
 * Plays a right swipe and a left swipe as one sequence, whose completion calls
 * PlayTutorialAnimation(false) to build the next. The fade-in belongs to the first run, since
 * later runs find the hand already visible.
 */
using System.Numerics;
using Pulp.Tweening;
using Pulp.UI;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Systems.Tutorial;

/// <summary>The hand swipes right, then left, and repeats.</summary>
public class SwipeHandTutorial : BaseHandTutorial
{
    public Vector2 rightTo = new(200f, 0f);
    public Vector2 leftTo = new(-160f, 0f);

    public override void SetDefaults()
    {
        base.SetDefaults();
        handRectTransform!.AnchoredPosition = Vector2.Zero;
    }

    public override void PlayTutorialAnimation(bool isFirst = true)
    {
        var hand = handRectTransform!;
        hand.KillTweens();
        var sequence = Tweens.Sequence().SetId(hand);
        // The first run starts at the centre and has 200 units to cover, so it gets half the
        // duration; later runs start at leftTo and cover 360 units, from -160 to 200, in the full
        // duration.
        if (isFirst)
        {
            hand.AnchoredPosition = Vector2.Zero;
            sequence.Append(FadeHand(1f, 0.15f)).Join(MoveHand(hand, rightTo, duration * 0.5f));
        }
        else
        {
            sequence.Append(MoveHand(hand, rightTo, duration));
        }
        sequence.Append(MoveHand(hand, leftTo, duration)).OnComplete(() => PlayTutorialAnimation(false));
    }

    private ValueTween<Vector2> MoveHand(RectTransform hand, Vector2 to, float seconds) =>
        Tweens.To(() => hand.AnchoredPosition, p => hand.AnchoredPosition = p, to, seconds).SetTarget(hand).SetEase(ease);
}
