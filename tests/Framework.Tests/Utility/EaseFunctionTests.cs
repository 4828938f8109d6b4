/*
 * Checks the easing functions against known values at the start, middle and end of their range,
 * and the clamping, angle, punch, spring and vector forms separately. Kinds maps each name to its
 * function and its expected midpoint, and ExpoEnds overrides the end values for the functions that
 * do not quite reach them. A function added to Kinds is picked up by the table-driven test through
 * KindNames.
 */
using System.Numerics;
using YurnWorks.Utilities;

namespace YurnWorks.Tests.Utility;

public class EaseFunctionTests
{
    /// <summary>
    /// Its three float parameters pick the right overload when a method group is converted, since
    /// some of these names also have one-argument and Vector3 forms.
    /// </summary>
    private delegate float Ease(float start, float end, float value);

    /// <summary>
    /// AtHalf is the fraction of the way from start to end at value 0.5, not the result itself. For
    /// EaseInCubic it is 0.5 cubed, 0.125, which between 2 and 6 gives 2.5. The back and elastic
    /// kinds overshoot, so their fractions can fall below 0 or above 1.
    /// </summary>
    private static readonly Dictionary<string, (Ease Ease, float AtHalf)> Kinds = new()
    {
        ["EaseInQuad"] = (EaseFunctionHelper.EaseInQuad, 0.25f),
        ["EaseOutQuad"] = (EaseFunctionHelper.EaseOutQuad, 0.75f),
        ["EaseInOutQuad"] = (EaseFunctionHelper.EaseInOutQuad, 0.5f),
        ["EaseInCubic"] = (EaseFunctionHelper.EaseInCubic, 0.125f),
        ["EaseOutCubic"] = (EaseFunctionHelper.EaseOutCubic, 0.875f),
        ["EaseInOutCubic"] = (EaseFunctionHelper.EaseInOutCubic, 0.5f),
        ["EaseInQuart"] = (EaseFunctionHelper.EaseInQuart, 0.0625f),
        ["EaseOutQuart"] = (EaseFunctionHelper.EaseOutQuart, 0.9375f),
        ["EaseInOutQuart"] = (EaseFunctionHelper.EaseInOutQuart, 0.5f),
        ["EaseInQuint"] = (EaseFunctionHelper.EaseInQuint, 0.03125f),
        ["EaseOutQuint"] = (EaseFunctionHelper.EaseOutQuint, 0.96875f),
        ["EaseInOutQuint"] = (EaseFunctionHelper.EaseInOutQuint, 0.5f),
        ["EaseInSine"] = (EaseFunctionHelper.EaseInSine, 1f - MathF.Sqrt(0.5f)),
        ["EaseOutSine"] = (EaseFunctionHelper.EaseOutSine, MathF.Sqrt(0.5f)),
        ["EaseInOutSine"] = (EaseFunctionHelper.EaseInOutSine, 0.5f),
        ["EaseInExpo"] = (EaseFunctionHelper.EaseInExpo, 0.03125f),
        ["EaseOutExpo"] = (EaseFunctionHelper.EaseOutExpo, 0.96875f),
        ["EaseInOutExpo"] = (EaseFunctionHelper.EaseInOutExpo, 0.5f),
        ["EaseInCirc"] = (EaseFunctionHelper.EaseInCirc, 1f - MathF.Sqrt(0.75f)),
        ["EaseOutCirc"] = (EaseFunctionHelper.EaseOutCirc, MathF.Sqrt(0.75f)),
        ["EaseInOutCirc"] = (EaseFunctionHelper.EaseInOutCirc, 0.5f),
        ["EaseInBounce"] = (EaseFunctionHelper.EaseInBounce, 0.234375f),
        ["EaseOutBounce"] = (EaseFunctionHelper.EaseOutBounce, 0.765625f),
        ["EaseInOutBounce"] = (EaseFunctionHelper.EaseInOutBounce, 0.5f),
        ["EaseInBack"] = (EaseFunctionHelper.EaseInBack, -0.0876975f),
        ["EaseOutBack"] = (EaseFunctionHelper.EaseOutBack, 1.0876975f),
        ["EaseInOutBack"] = (EaseFunctionHelper.EaseInOutBack, 0.5f),
        ["EaseInElastic"] = (EaseFunctionHelper.EaseInElastic, -0.015625f),
        ["EaseOutElastic"] = (EaseFunctionHelper.EaseOutElastic, 1.015625f),
        ["EaseInOutElastic"] = (EaseFunctionHelper.EaseInOutElastic, 0.5f),
        ["Linear"] = (EaseFunctionHelper.Linear, 0.5f),
    };

    // The expo kinds have no special case at the ends.
    private static readonly Dictionary<string, (float AtZero, float AtOne)> ExpoEnds = new()
    {
        ["EaseInExpo"] = (1f / 1024f, 1f),
        ["EaseOutExpo"] = (0f, 1f - 1f / 1024f),
        ["EaseInOutExpo"] = (1f / 2048f, 1f - 1f / 2048f),
    };

    /// <summary>
    /// Gives one test case per name, so a failure points at the function concerned.
    /// </summary>
    public static TheoryData<string> KindNames => new(Kinds.Keys);

    [Theory]
    [MemberData(nameof(KindNames))]
    public void EachKindMeetsItsValuesAtTheStartTheMiddleAndTheEnd(string kind)
    {
        // A start other than 0 and a distance other than 1 expose a function that confuses the end
        // with the distance or forgets to add the start.
        const float start = 2f, end = 6f;
        var (ease, atHalf) = Kinds[kind];
        // Kinds missing from ExpoEnds must meet both ends, hence the default of 0 and 1.
        // EaseInExpo instead begins at 2 + 4/1024, about 2.0039.
        var (atZero, atOne) = ExpoEnds.GetValueOrDefault(kind, (0f, 1f));

        Assert.Equal(start + (end - start) * atZero, ease(start, end, 0f), 4);
        Assert.Equal(start + (end - start) * atHalf, ease(start, end, 0.5f), 4);
        Assert.Equal(start + (end - start) * atOne, ease(start, end, 1f), 4);
    }

    /// <summary>
    /// The unclamped EaseInQuad runs past its end: 10 × 1.5 × 1.5 is 22.5. Linear and Spring stop
    /// at 10.
    /// </summary>
    [Theory]
    [InlineData("Linear", 1.5f, 10f)]
    [InlineData("EaseInQuad", 1.5f, 22.5f)]
    [InlineData("Spring", 2f, 10f)]
    public void OnlyLinearAndSpringClamp(string kind, float value, float expected)
    {
        // Spring has no entry in Kinds and must be picked by name.
        Ease ease = kind == "Spring" ? EaseFunctionHelper.Spring : Kinds[kind].Ease;
        Assert.Equal(expected, ease(0f, 10f, value), 4);
    }

    /// <summary>
    /// From 350 to 10 the shorter way is +20 degrees, so halfway is 360, which is not folded back
    /// to 0. From 10 to 350 it is -20, so halfway is 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 360f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 90f, 45f)]
    public void SlerpTakesTheShorterWayRound(float start, float end, float expected) =>
        Assert.Equal(expected, EaseFunctionHelper.Slerp(start, end, 0.5f), 4);

    /// <summary>
    /// The last row falls on a crest of the wave, where only the decay is left: 2 × 2^(-0.75) is
    /// 1.18921.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(2f, 0.075f, 1.18921f)]
    public void PunchIsADecayingWave(float amplitude, float value, float expected) =>
        Assert.Equal(expected, EaseFunctionHelper.Punch(amplitude, value), 4);

    [Fact]
    public void SpringSettlesOnItsEndsAndOneArgumentFormsRunFromZeroToOne()
    {
        Assert.Equal(0f, EaseFunctionHelper.Spring(0f, 1f, 0f), 5);
        Assert.Equal(1f, EaseFunctionHelper.Spring(0f, 1f, 1f), 5);
        Assert.Equal(0.25f, EaseFunctionHelper.EaseInQuad(0.5f), 5);
        // The result 1.5 shows that Slerp, unlike Spring, does not clamp its value.
        Assert.Equal(1.5f, EaseFunctionHelper.Slerp(1.5f), 5);
    }

    [Fact]
    public void VectorFormsEaseEachComponent()
    {
        Assert.Equal(new Vector3(2, 4, 6), EaseFunctionHelper.EaseOutCirc(Vector3.Zero, new Vector3(2, 4, 6), 1f));
        var half = EaseFunctionHelper.EaseInSine(Vector3.Zero, new Vector3(2, 4, 6), 0.5f);
        // Y runs from 0 to 4, so it must equal four times the one-argument result.
        Assert.Equal(4f * EaseFunctionHelper.EaseInSine(0.5f), half.Y, 5);
    }
}
