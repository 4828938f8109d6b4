using Pulp.Rendering;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Systems.Tutorial;

/// <summary>The hand follows an animator clip; the tutorial only fires it and sets its pace.</summary>
public class EightSlideHandTutorial : BaseHandTutorial
{
    public const string HandTrigger = "Hand";

    [NonSerialized] private Animator? _animator;

    private Animator animator => _animator ??= GetComponentInChildren<Animator>()!;

    public override void SetDefaults()
    {
        base.SetDefaults();
        animator.WriteDefaultValues();
    }

    public override void PlayTutorialAnimation(bool isFirst = true)
    {
        handRectTransform!.KillTweens();
        handImage!.Color = handImage.Color.WithAlpha(1f);
        animator.SetTrigger(HandTrigger);
        animator.Speed = 1f / duration;
    }
}
