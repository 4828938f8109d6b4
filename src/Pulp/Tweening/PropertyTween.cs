namespace Pulp.Tweening;

/// <summary>A tween that writes one eased value through a setter, starting from what its getter reads when it first plays.</summary>
public abstract class PropertyTween<T> : EasedTween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly float duration;

    private protected PropertyTween(TweenRunner runner, Func<T> getter, Action<T> setter, float duration) : base(runner)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.duration = Math.Max(0f, duration);
    }

    public override float Duration => duration;

    /// <summary>The value read when the tween first played.</summary>
    public T StartValue { get; private set; } = default!;

    /// <summary>The value at <paramref name="eased"/> progress (may leave [0, 1] for overshooting eases) of loop <paramref name="loopIndex"/>.</summary>
    private protected abstract T ValueAt(float eased, int loopIndex);

    private protected override void CaptureStart() => StartValue = getter();

    private protected override void Render(int loopIndex, float loopTime)
    {
        var progress = duration > 0f ? loopTime / duration : 1f;
        if (LoopType == LoopType.Yoyo && (loopIndex & 1) == 1) progress = 1f - progress;
        setter(ValueAt(EaseProgress(progress), loopIndex));
    }
}
