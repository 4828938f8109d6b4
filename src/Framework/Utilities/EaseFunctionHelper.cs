/*
 * Turns a progress value into a point between start and end along a chosen curve, with pure
 * functions that share nothing but constants. The three-argument float overloads hold the
 * formulas; the one-argument ones call them with the range 0 to 1, and the Vector3 ones apply them
 * to each axis through PerComponent. In curves start gently, Out curves settle gently, and InOut
 * curves join two half-range pieces at progress 0.5. Back, elastic and spring results leave the
 * range on the way, so callers must tolerate values outside start and end.
 */
using System.Numerics;

namespace YurnWorks.Utilities;

/// <summary>
/// Easing equations over a progress value that is 0 at the start and 1 at the end. Only
/// <see cref="Linear(float, float, float)"/> and <see cref="Spring(float, float, float)"/> clamp it.
/// </summary>
public static class EaseFunctionHelper
{
    /// <summary>
    /// Sets how far the Back curves overshoot: with this value EaseOutBack peaks at about 1.1 of
    /// the range, near progress 0.58.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// The InOut form squeezes each piece into half the range. The larger factor makes up for that,
    /// so the overshoot stays at about a tenth of the full range.
    /// </summary>
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter period puts the sine at -1 when its argument is 0, which is what makes the elastic
    /// formulas land on start or end there.
    /// </summary>
    private const float ElasticShift = ElasticPeriod / 4f;
    private const float TwoPi = MathF.PI * 2f;

    public static float Linear(float start, float end, float value) => start + (end - start) * Math.Clamp(value, 0f, 1f);

    /// <summary>Angles in degrees, the shorter way round; the result is not wrapped into 0..360.</summary>
    public static float Slerp(float start, float end, float value)
    {
        var difference = end - start;
        // From 350 to 10 the difference is -340, so the angle climbs by 20 instead: halfway is 360
        // and the end is 370. One turn at most is corrected, so the inputs should lie within 360
        // degrees of each other.
        if (difference < -180f) return start + (360f - start + end) * value;
        if (difference > 180f) return start - (360f - end + start) * value;
        return start + difference * value;
    }

    public static float Spring(float start, float end, float value)
    {
        // Above 1 the base of the fractional power below would be negative and the result NaN.
        var v = Math.Clamp(value, 0f, 1f);
        // The sine term fades out as v nears 1, so s is exactly 1 there. In between it overshoots:
        // v = 0.5 gives about 1.05.
        var s = (MathF.Sin(v * MathF.PI * (0.2f + 2.5f * v * v * v)) * MathF.Pow(1f - v, 2.2f) + v) * (1f + 1.2f * (1f - v));
        return start + (end - start) * s;
    }

    public static float EaseInQuad(float start, float end, float value) => (end - start) * value * value + start;

    public static float EaseOutQuad(float start, float end, float value) => -(end - start) * value * (value - 2f) + start;

    public static float EaseInOutQuad(float start, float end, float value)
    {
        var c = end - start;
        var t = value * 2f;
        // Doubled progress below 1 runs the In curve over half the range: 0.25 becomes t = 0.5 and
        // gives 0.125.
        if (t < 1f) return c / 2f * t * t + start;
        t--;
        // Here t runs from 0 to 1 again and the Out curve covers the upper half: progress 0.75
        // gives 0.875.
        return -c / 2f * (t * (t - 2f) - 1f) + start;
    }

    public static float EaseInCubic(float start, float end, float value) => (end - start) * value * value * value + start;

    public static float EaseOutCubic(float start, float end, float value)
    {
        // Shifted progress runs from -1 to 0, so the cube plus 1 runs from 0 to 1; progress 0.5
        // gives 0.875.
        var t = value - 1f;
        return (end - start) * (t * t * t + 1f) + start;
    }

    public static float EaseInOutCubic(float start, float end, float value)
    {
        var c = end - start;
        var t = value * 2f;
        if (t < 1f) return c / 2f * t * t * t + start;
        // Moves the second half to -1..0, where the cube plus 2 runs from 1 to 2 and is then
        // halved: progress 0.75 gives 0.9375.
        t -= 2f;
        return c / 2f * (t * t * t + 2f) + start;
    }

    public static float EaseInQuart(float start, float end, float value) => (end - start) * value * value * value * value + start;

    public static float EaseOutQuart(float start, float end, float value)
    {
        var t = value - 1f;
        // An even power loses the sign of t, so the curve is 1 - t^4 and needs the leading minus,
        // unlike the cubic and quintic forms.
        return -(end - start) * (t * t * t * t - 1f) + start;
    }

    public static float EaseInOutQuart(float start, float end, float value)
    {
        var c = end - start;
        var t = value * 2f;
        if (t < 1f) return c / 2f * t * t * t * t + start;
        t -= 2f;
        return -c / 2f * (t * t * t * t - 2f) + start;
    }

    public static float EaseInQuint(float start, float end, float value) => (end - start) * value * value * value * value * value + start;

    public static float EaseOutQuint(float start, float end, float value)
    {
        var t = value - 1f;
        return (end - start) * (t * t * t * t * t + 1f) + start;
    }

    public static float EaseInOutQuint(float start, float end, float value)
    {
        var c = end - start;
        var t = value * 2f;
        if (t < 1f) return c / 2f * t * t * t * t * t + start;
        t -= 2f;
        return c / 2f * (t * t * t * t * t + 2f) + start;
    }

    public static float EaseInSine(float start, float end, float value)
    {
        var c = end - start;
        // The cosine falls from 1 to 0 over a quarter wave, so progress 0.5 gives about 0.293 of
        // the range.
        return -c * MathF.Cos(value * (MathF.PI / 2f)) + c + start;
    }

    public static float EaseOutSine(float start, float end, float value) => (end - start) * MathF.Sin(value * (MathF.PI / 2f)) + start;

    public static float EaseInOutSine(float start, float end, float value) => -(end - start) / 2f * (MathF.Cos(MathF.PI * value) - 1f) + start;

    /// <summary>
    /// The power never reaches 0: progress 0 gives start plus 1/1024 of the range, and only
    /// progress 1 is exact.
    /// </summary>
    public static float EaseInExpo(float start, float end, float value) => (end - start) * MathF.Pow(2f, 10f * (value - 1f)) + start;

    /// <summary>
    /// Exact at progress 0, but 1/1024 of the range short of end at progress 1.
    /// </summary>
    public static float EaseOutExpo(float start, float end, float value) => (end - start) * (1f - MathF.Pow(2f, -10f * value)) + start;

    public static float EaseInOutExpo(float start, float end, float value)
    {
        var c = end - start;
        var t = value * 2f;
        if (t < 1f) return c / 2f * MathF.Pow(2f, 10f * (t - 1f)) + start;
        t--;
        return c / 2f * (2f - MathF.Pow(2f, -10f * t)) + start;
    }

    /// <summary>
    /// Progress must stay within -1..1, or the square root gets a negative argument and the result
    /// is NaN.
    /// </summary>
    public static float EaseInCirc(float start, float end, float value) => -(end - start) * (MathF.Sqrt(1f - value * value) - 1f) + start;

    public static float EaseOutCirc(float start, float end, float value)
    {
        // The shift moves the valid progress range to 0..2; beyond it the root is NaN.
        var t = value - 1f;
        return (end - start) * MathF.Sqrt(1f - t * t) + start;
    }

    public static float EaseInOutCirc(float start, float end, float value)
    {
        var c = end - start;
        var t = value * 2f;
        if (t < 1f) return -c / 2f * (MathF.Sqrt(1f - t * t) - 1f) + start;
        t -= 2f;
        return c / 2f * (MathF.Sqrt(1f - t * t) + 1f) + start;
    }

    public static float EaseInBounce(float start, float end, float value)
    {
        var c = end - start;
        // The Out bounce played backwards. It is called with start 0 so that the offset is added
        // only once, at the end.
        return c - EaseOutBounce(0f, c, 1f - value) + start;
    }

    public static float EaseOutBounce(float start, float end, float value)
    {
        var c = end - start;
        var t = value;
        // Four parabolas share the factor 7.5625, which is 2.75 squared, so this first one reaches
        // end exactly at 1 / 2.75.
        if (t < 1f / 2.75f) return c * (7.5625f * t * t) + start;
        if (t < 2f / 2.75f)
        {
            // Centres the arc on its lowest point, 0.75 of the range. At both its edges the
            // shifted t is 0.5 / 2.75 in size, which adds 0.25 and touches end again. The later
            // arcs work alike with shallower dips.
            t -= 1.5f / 2.75f;
            return c * (7.5625f * t * t + 0.75f) + start;
        }
        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return c * (7.5625f * t * t + 0.9375f) + start;
        }
        t -= 2.625f / 2.75f;
        return c * (7.5625f * t * t + 0.984375f) + start;
    }

    public static float EaseInOutBounce(float start, float end, float value)
    {
        var c = end - start;
        // Each half plays a whole bounce at double speed and half height. Start is added outside
        // the halving, so it is not scaled.
        if (value < 0.5f) return EaseInBounce(0f, c, value * 2f) * 0.5f + start;
        return EaseOutBounce(0f, c, value * 2f - 1f) * 0.5f + c * 0.5f + start;
    }

    /// <summary>
    /// The last factor is negative until progress passes about 0.63, so the result first dips
    /// behind start: progress 0.5 gives about -0.088 of the range.
    /// </summary>
    public static float EaseInBack(float start, float end, float value) =>
        (end - start) * value * value * ((BackOvershoot + 1f) * value - BackOvershoot) + start;

    public static float EaseOutBack(float start, float end, float value)
    {
        var t = value - 1f;
        return (end - start) * (t * t * ((BackOvershoot + 1f) * t + BackOvershoot) + 1f) + start;
    }

    public static float EaseInOutBack(float start, float end, float value)
    {
        var c = end - start;
        var t = value * 2f;
        if (t < 1f) return c / 2f * (t * t * ((BackInOutOvershoot + 1f) * t - BackInOutOvershoot)) + start;
        t -= 2f;
        return c / 2f * (t * t * ((BackInOutOvershoot + 1f) * t + BackInOutOvershoot) + 2f) + start;
    }

    public static float EaseInElastic(float start, float end, float value)
    {
        var c = end - start;
        // The formula alone would miss start by about 1/2048 of the range here, so both ends are
        // returned directly.
        if (value == 0f) return start;
        if (value == 1f) return start + c;
        var t = value - 1f;
        return -(c * MathF.Pow(2f, 10f * t) * MathF.Sin((t - ElasticShift) * TwoPi / ElasticPeriod)) + start;
    }

    public static float EaseOutElastic(float start, float end, float value)
    {
        var c = end - start;
        if (value == 0f) return start;
        if (value == 1f) return start + c;
        return c * MathF.Pow(2f, -10f * value) * MathF.Sin((value - ElasticShift) * TwoPi / ElasticPeriod) + c + start;
    }

    public static float EaseInOutElastic(float start, float end, float value)
    {
        var c = end - start;
        if (value == 0f) return start;
        var t = value * 2f;
        if (t == 2f) return start + c;
        // Recentres progress to -1..1. At t = 0 the wave is -1 and both branches give half the
        // range, so they meet without a jump.
        t -= 1f;
        var wave = MathF.Sin((t - ElasticShift) * TwoPi / ElasticPeriod);
        if (t < 0f) return -0.5f * (c * MathF.Pow(2f, 10f * t) * wave) + start;
        return c * MathF.Pow(2f, -10f * t) * wave * 0.5f + c + start;
    }

    /// <summary>A decaying oscillation around 0, not an interpolation.</summary>
    public static float Punch(float amplitude, float value)
    {
        // The sine is not 0 at progress 1, so the explicit return makes the oscillation end
        // exactly at rest.
        if (value == 0f || value == 1f) return 0f;
        // One swing takes 0.3 of the progress; at 0.075 the sine is 1 and the decay leaves about
        // 0.59 of the amplitude.
        return amplitude * MathF.Pow(2f, -10f * value) * MathF.Sin(value * TwoPi / ElasticPeriod);
    }

    public static Vector3 EaseInSine(Vector3 start, Vector3 end, float value) => PerComponent(start, end, value, EaseInSine);

    public static Vector3 EaseOutSine(Vector3 start, Vector3 end, float value) => PerComponent(start, end, value, EaseOutSine);

    public static Vector3 EaseOutCirc(Vector3 start, Vector3 end, float value) => PerComponent(start, end, value, EaseOutCirc);

    public static float Linear(float value) => Linear(0f, 1f, value);
    /// <summary>
    /// With angles 0 and 1 neither wrap applies, so this returns the value itself, unclamped,
    /// unlike the one-argument Linear.
    /// </summary>
    public static float Slerp(float value) => Slerp(0f, 1f, value);
    public static float Spring(float value) => Spring(0f, 1f, value);
    public static float EaseInQuad(float value) => EaseInQuad(0f, 1f, value);
    public static float EaseOutQuad(float value) => EaseOutQuad(0f, 1f, value);
    public static float EaseInOutQuad(float value) => EaseInOutQuad(0f, 1f, value);
    public static float EaseInCubic(float value) => EaseInCubic(0f, 1f, value);
    public static float EaseOutCubic(float value) => EaseOutCubic(0f, 1f, value);
    public static float EaseInOutCubic(float value) => EaseInOutCubic(0f, 1f, value);
    public static float EaseInQuart(float value) => EaseInQuart(0f, 1f, value);
    public static float EaseOutQuart(float value) => EaseOutQuart(0f, 1f, value);
    public static float EaseInOutQuart(float value) => EaseInOutQuart(0f, 1f, value);
    public static float EaseInQuint(float value) => EaseInQuint(0f, 1f, value);
    public static float EaseOutQuint(float value) => EaseOutQuint(0f, 1f, value);
    public static float EaseInOutQuint(float value) => EaseInOutQuint(0f, 1f, value);
    public static float EaseInSine(float value) => EaseInSine(0f, 1f, value);
    public static float EaseOutSine(float value) => EaseOutSine(0f, 1f, value);
    public static float EaseInOutSine(float value) => EaseInOutSine(0f, 1f, value);
    public static float EaseInExpo(float value) => EaseInExpo(0f, 1f, value);
    public static float EaseOutExpo(float value) => EaseOutExpo(0f, 1f, value);
    public static float EaseInOutExpo(float value) => EaseInOutExpo(0f, 1f, value);
    public static float EaseInCirc(float value) => EaseInCirc(0f, 1f, value);
    public static float EaseOutCirc(float value) => EaseOutCirc(0f, 1f, value);
    public static float EaseInOutCirc(float value) => EaseInOutCirc(0f, 1f, value);
    public static float EaseInBounce(float value) => EaseInBounce(0f, 1f, value);
    public static float EaseOutBounce(float value) => EaseOutBounce(0f, 1f, value);
    public static float EaseInOutBounce(float value) => EaseInOutBounce(0f, 1f, value);
    public static float EaseInBack(float value) => EaseInBack(0f, 1f, value);
    public static float EaseOutBack(float value) => EaseOutBack(0f, 1f, value);
    public static float EaseInOutBack(float value) => EaseInOutBack(0f, 1f, value);
    public static float EaseInElastic(float value) => EaseInElastic(0f, 1f, value);
    public static float EaseOutElastic(float value) => EaseOutElastic(0f, 1f, value);
    public static float EaseInOutElastic(float value) => EaseInOutElastic(0f, 1f, value);

    /// <summary>
    /// Every axis gets the same progress, and these formulas scale with end - start, so the point
    /// moves along the straight line between the two vectors.
    /// </summary>
    private static Vector3 PerComponent(Vector3 start, Vector3 end, float value, Func<float, float, float, float> ease) =>
        new(ease(start.X, end.X, value), ease(start.Y, end.Y, value), ease(start.Z, end.Z, value));
}
