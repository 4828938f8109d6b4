/*
 * Plays a pooled pop-up from its settings and gives it back when the animation ends. OnPreAppear
 * places the window and picks the first turn's side, AppearProgress builds and waits for the
 * sequence, and OnAppearingComplete despawns. Settings go in after spawning and before the
 * appearance, which reads them once. ResetLook runs at both ends of a use, so no tween or look
 * carries over into the next.
 */
using System.Collections;
using System.Numerics;
using Pulp;
using Pulp.Pooling;
using Pulp.Tweening;
using Pulp.UI;
using YurnWorks.Systems.Windows;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Systems.Feedback;

/// <summary>
/// A short reaction that pops up, wobbles, then floats up fading (or turns back and shrinks); its whole use is one
/// appear sequence, after which it returns to the pool. Only the defaults are reset between uses.
/// </summary>
public class BaseFeedback : BaseWindow, IFeedback, IPoolable
{
    private const float PopDuration = 0.25f;
    private const float FirstTurnDelay = 0.1f;
    private const float FloatExtra = 0.5f;

    public RectTransform? content;

    /// <summary>
    /// Time for all the swings together; the pop and the float have their own constants.
    /// </summary>
    [NonSerialized] private float duration = 0.25f;
    [NonSerialized] private float scale = 1f;
    [NonSerialized] private float rotationAngle = 30f;
    [NonSerialized] private int rotationRepeat = 5;
    [NonSerialized] private Vector3 appearPosition;
    [NonSerialized] private Vector2 appearAncPosition;
    [NonSerialized] private Vector2 disappearAncOffset = new(0f, 50f);
    [NonSerialized] private bool hasFadeOffDisappear = true;

    /// <summary>
    /// The animation reads the private fields, so an override of these properties must still write
    /// through to the base to have an effect.
    /// </summary>
    public virtual float Duration { get => duration; set => duration = value; }

    public virtual float Scale { get => scale; set => scale = value; }

    public virtual float RotationAngle { get => rotationAngle; set => rotationAngle = value; }

    public virtual int RotationRepeat { get => rotationRepeat; set => rotationRepeat = value; }

    public virtual Vector3 AppearPosition { get => appearPosition; set => appearPosition = value; }

    public virtual Vector2 DisappearAncOffset { get => disappearAncOffset; set => disappearAncOffset = value; }

    public virtual bool HasFadeOffDisappear { get => hasFadeOffDisappear; set => hasFadeOffDisappear = value; }

    public override void Initialize() => SetDefaults();

    public virtual void OnSpawn() => ResetLook();

    public virtual void OnDespawn() => ResetLook();

    /// <summary>
    /// Also runs at every spawn and despawn, so overrides should call the base. Duration, scale,
    /// angle and the other settings here are not reset and keep their last values.
    /// </summary>
    protected virtual void SetDefaults()
    {
        CanvasGroup.Alpha = 1f;
        // Hidden at zero size until the pop scales it up.
        content!.Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnPreAppear()
    {
        content!.KillTweens();
        // The sign is kept, so the next use starts from it.
        if (RandomSource.Range(0, 2) == 1) rotationAngle = -rotationAngle;
        Transform.Position = appearPosition;
        RectTransform.AnchoredPosition3D = RectTransform.AnchoredPosition3D with { Z = 0f };
        // Taken after the placing above, since AppearProgress builds the float's target from it.
        appearAncPosition = RectTransform.AnchoredPosition;
    }

    protected override IEnumerator AppearProgress()
    {
        var target = content!;
        var transform = target.Transform;
        // Fewer than one swing counts as one.
        var swings = Math.Max(rotationRepeat, 1);
        // By default 0.25 / 5 gives 0.05 seconds a swing, and the first turn from the middle takes
        // half of that.
        var step = duration / swings;
        // The pop fills the first 0.25 seconds, with the first turn starting inside it at 0.1; the
        // swings follow. The id lets content's KillTweens find the sequence.
        var sequence = Tweens.Sequence().SetId(target)
            .Append(transform.ScaleTo(scale, PopDuration).SetEase(Ease.OutBack))
            .Insert(FirstTurnDelay, transform.LocalRotateZTo(rotationAngle, step / 2f).SetEase(Ease.InOutSine))
            .Append(transform.LocalRotateZTo(-rotationAngle, step).SetEase(Ease.InOutSine).SetLoops(swings, LoopType.Yoyo));
        if (hasFadeOffDisappear)
        {
            // Float and fade start together with the swings and outlast them by FloatExtra: by
            // default 0.25 + 0.5 = 0.75 seconds.
            var floatDuration = step * swings + FloatExtra;
            var floatTo = appearAncPosition + disappearAncOffset;
            sequence.Join(Tweens.To(() => target.AnchoredPosition, p => target.AnchoredPosition = p, floatTo, floatDuration).SetTarget(target).SetEase(Ease.OutSine))
                .Join(Tweens.To(() => CanvasGroup.Alpha, a => CanvasGroup.Alpha = a, 0f, floatDuration).SetTarget(CanvasGroup));
        }
        else
        {
            // Yoyo leaves an odd number of swings at the far angle and an even one at the starting
            // angle; either way this turns back upright before shrinking.
            sequence.Append(transform.LocalRotateZTo(0f, step / 2f).SetEase(Ease.InOutSine))
                .Append(transform.ScaleTo(0f, PopDuration).SetEase(Ease.InBack));
        }
        yield return sequence;
    }

    // Replaces the window's step: a feedback has no blocker to hide.
    protected override void OnAppearingComplete() => ObjectPool.Despawn(this);

    private void ResetLook()
    {
        // Killed first, or a running tween would overwrite the defaults set next.
        content!.KillTweens();
        SetDefaults();
    }
}
