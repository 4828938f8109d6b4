using System.Numerics;

namespace Pulp.Tweening;

/// <summary>
/// Creates and kills tweens on <see cref="TweenRunner.Current"/>. A new tween starts playing at the runner's next
/// update and reads its start value then. Modules add their own shortcuts over <see cref="To(Func{float}, Action{float}, float, float)"/>.
/// </summary>
public static class Tweens
{
    public static TweenRunner Runner =>
        TweenRunner.Current ?? throw new InvalidOperationException("No tween runner is set: install the tween module or set TweenRunner.Current.");

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Start(ValueMath.OfFloat, getter, setter, endValue, duration);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Start(ValueMath.OfVector2, getter, setter, endValue, duration);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Start(ValueMath.OfVector3, getter, setter, endValue, duration);

    /// <summary>Turns the shortest way to <paramref name="endValue"/>.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Start(ValueMath.OfQuaternion, getter, setter, endValue, duration);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Start(ValueMath.OfColor, getter, setter, endValue, duration);

    /// <summary>Tweens only the alpha of a colour; the other channels keep whatever the colour holds at each step.</summary>
    public static ValueTween<float> FadeTo(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(() => getter().A, alpha => setter(getter().WithAlpha(alpha)), endAlpha, duration);
    }

    /// <summary>
    /// Turns an angle in degrees (such as the z of a 2D rotation) to <paramref name="endDegrees"/> the shortest way:
    /// the start is read relative to the end, so 350 to 10 turns by 20 degrees.
    /// </summary>
    public static ValueTween<float> AngleTo(Func<float> getter, Action<float> setter, float endDegrees, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        return To(() => endDegrees + DeltaAngle(endDegrees, getter()), setter, endDegrees, duration);
    }

    public static Sequence Sequence() => Runner.Add(new Sequence(Runner));

    public static int Kill(object id, bool complete = false) => Runner.Kill(id, complete);

    public static int KillTarget(object target, bool complete = false) => Runner.KillTarget(target, complete);

    public static int KillAll(bool complete = false) => Runner.KillAll(complete);

    public static void SetCapacity(int tweenCount, int sequenceCount) => Runner.SetCapacity(tweenCount, sequenceCount);

    internal static T Start<T>(T tween) where T : Tween => Runner.Add(tween);

    private static ValueTween<T> Start<T>(IValueMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration) =>
        Start(new ValueTween<T>(Runner, math, getter, setter, endValue, duration));

    /// <summary>The signed turn in (-180, 180] from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta <= -180f) delta += 360f;
        return delta;
    }
}
