/*
 * Computes a tween's value by interpolating from the start value to a fixed end value, with both
 * ends moved on by whole loops when the loop type is incremental.
 */
namespace Pulp.Tweening;

/// <summary>A tween from the start value to a fixed end value.</summary>
public sealed class ValueTween<T> : PropertyTween<T>
{
    private readonly IValueMath<T> math;

    internal ValueTween(TweenRunner runner, IValueMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(runner, getter, setter, duration)
    {
        this.math = math;
        EndValue = endValue;
    }

    public T EndValue { get; }

    private protected override T ValueAt(float eased, int loopIndex)
    {
        if (LoopType != LoopType.Incremental || loopIndex == 0) return math.Interpolate(StartValue, EndValue, eased);
        // At loopIndex 2 the ends are the offsets for 2 and 3, so one loop ends where the next
        // begins.
        var from = math.Offset(StartValue, EndValue, loopIndex);
        var to = math.Offset(StartValue, EndValue, loopIndex + 1);
        return math.Interpolate(from, to, eased);
    }
}
