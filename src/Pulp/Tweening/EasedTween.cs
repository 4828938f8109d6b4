namespace Pulp.Tweening;

/// <summary>A tween whose progress goes through an ease: a built-in kind or an authored curve.</summary>
public abstract class EasedTween : Tween
{
    private protected EasedTween(TweenRunner runner) : base(runner) => Ease = runner.DefaultEase;

    public Ease Ease { get; private set; }

    /// <summary>An authored ease; when set it replaces <see cref="Ease"/>.</summary>
    public EaseCurve? EaseCurve { get; private set; }

    internal void ApplyEase(Ease ease)
    {
        Ease = ease;
        EaseCurve = null;
    }

    internal void ApplyEase(EaseCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        EaseCurve = curve;
    }

    private protected float EaseProgress(float progress) => EaseCurve?.Evaluate(progress) ?? Easing.Evaluate(Ease, progress);
}
