/*
 * Turns a tween's progress into eased progress with pure arithmetic and no stored state. Evaluate
 * picks the formula by kind; short ones stand in its switch, and the rest go to private helpers.
 * Several In forms are their Out form mirrored, 1 - out(1 - t), so changing an Out helper changes
 * those too. InOut forms split at t = 0.5, where both halves must meet at 0.5.
 */
namespace Pulp.Tweening;

/// <summary>Evaluates the built-in eases on a progress in [0, 1]; every ease gives 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    /// <summary>
    /// InBack stays below 0 until t = 1.70158 / 2.70158, about 0.63, and dips to about -0.1 near t
    /// = 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float ElasticInOutPeriod = 0.45f;
    private const float HalfPi = MathF.PI / 2f;

    /// <summary>
    /// Does not clamp t: above 1, for example, InCirc takes the root of a negative number and gives
    /// NaN. Elastic and back results may leave [0, 1].
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * HalfPi),
        Ease.OutSine => MathF.Sin(t * HalfPi),
        Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
        Ease.InQuad => InPower(t, 2),
        Ease.OutQuad => OutPower(t, 2),
        Ease.InOutQuad => InOutPower(t, 2),
        Ease.InCubic => InPower(t, 3),
        Ease.OutCubic => OutPower(t, 3),
        Ease.InOutCubic => InOutPower(t, 3),
        Ease.InQuart => InPower(t, 4),
        Ease.OutQuart => OutPower(t, 4),
        Ease.InOutQuart => InOutPower(t, 4),
        Ease.InQuint => InPower(t, 5),
        Ease.OutQuint => OutPower(t, 5),
        Ease.InOutQuint => InOutPower(t, 5),
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
        Ease.InOutCirc => t < 0.5f
            ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
            : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f,
        Ease.InElastic => 1f - OutElastic(1f - t),
        Ease.OutElastic => OutElastic(t),
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        Ease.OutBack => 1f - Evaluate(Ease.InBack, 1f - t),
        Ease.InOutBack => InOutBack(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Not an ease."),
    };

    private static float InPower(float t, int power) => Pow(t, power);

    private static float OutPower(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// With power 2, 0.25 gives 2 * 0.0625 = 0.125 and 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOutPower(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(2f - 2f * t, power) / 2f;

    private static float Pow(float value, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++) result *= value;
        return result;
    }

    private static float InOutExpo(float t)
    {
        // The exponential only nears its ends: at 0 it would give 2^-10 / 2, about 0.0005, so both
        // ends are returned exactly.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    private static float OutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // The quarter-period shift starts the sine at -1, which cancels the + 1 at t = 0.
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - ElasticPeriod / 4f) * (2f * MathF.PI) / ElasticPeriod) + 1f;
    }

    private static float InOutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        var wave = MathF.Sin((2f * t - 1f - ElasticInOutPeriod / 4f) * (2f * MathF.PI) / ElasticInOutPeriod);
        return t < 0.5f
            ? -MathF.Pow(2f, 20f * t - 10f) * wave / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    private static float InOutBack(float t)
    {
        const float k = BackInOutOvershoot;
        if (t < 0.5f) return 4f * t * t * ((k + 1f) * 2f * t - k) / 2f;
        var u = 2f * t - 2f;
        return (u * u * ((k + 1f) * u + k) + 2f) / 2f;
    }

    private static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return k * t * t;
        // The left operand is evaluated first, so the second t already holds the shifted value.
        // Each arc meets the next at 1: at t = 2 / 2.75 this one gives 0.25 + 0.75.
        if (t < 2f / d) return k * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return k * (t -= 2.25f / d) * t + 0.9375f;
        return k * (t -= 2.625f / d) * t + 0.984375f;
    }
}
