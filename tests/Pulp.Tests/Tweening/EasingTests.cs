/*
 * Checks the easing curves behind Easing.Evaluate at three levels. A table test compares each
 * curve at progress 0, 0.5 and 1, a sampling test looks for curves that leave the range 0 to 1,
 * and a last test plays one such curve through a real tween. The first two call Evaluate directly
 * and need no runner. The last one sets TweenRunner.Current before it creates its tween, because
 * creation fails without a current runner.
 */
using Pulp.Tweening;

namespace Pulp.Tests.Tweening;

public class EasingTests
{
    // Expected values at progress 0.5, worked out by hand from each curve's closed form.
    private static readonly Dictionary<Ease, float> AtHalf = new()
    {
        [Ease.Linear] = 0.5f,
        [Ease.InSine] = 1f - MathF.Sqrt(0.5f), [Ease.OutSine] = MathF.Sqrt(0.5f), [Ease.InOutSine] = 0.5f,
        [Ease.InQuad] = 0.25f, [Ease.OutQuad] = 0.75f, [Ease.InOutQuad] = 0.5f,
        [Ease.InCubic] = 0.125f, [Ease.OutCubic] = 0.875f, [Ease.InOutCubic] = 0.5f,
        [Ease.InQuart] = 0.0625f, [Ease.OutQuart] = 0.9375f, [Ease.InOutQuart] = 0.5f,
        [Ease.InQuint] = 0.03125f, [Ease.OutQuint] = 0.96875f, [Ease.InOutQuint] = 0.5f,
        [Ease.InExpo] = 0.03125f, [Ease.OutExpo] = 0.96875f, [Ease.InOutExpo] = 0.5f,
        [Ease.InCirc] = 1f - MathF.Sqrt(0.75f), [Ease.OutCirc] = MathF.Sqrt(0.75f), [Ease.InOutCirc] = 0.5f,
        [Ease.InElastic] = -0.015625f, [Ease.OutElastic] = 1.015625f, [Ease.InOutElastic] = 0.5f,
        [Ease.InBack] = -0.0876975f, [Ease.OutBack] = 1.0876975f, [Ease.InOutBack] = 0.5f,
        [Ease.InBounce] = 0.234375f, [Ease.OutBounce] = 0.765625f, [Ease.InOutBounce] = 0.5f,
    };

    /// <summary>
    /// The cases come from the enum itself, so a new Ease member is tested at once and fails on the
    /// AtHalf lookup until its midpoint is added there.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroPassesItsMidpointAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 6);
        Assert.Equal(AtHalf[ease], Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 6);
    }

    [Theory]
    [InlineData(Ease.InBack, true, false)]
    [InlineData(Ease.OutBack, false, true)]
    [InlineData(Ease.InOutBack, true, true)]
    [InlineData(Ease.InElastic, true, false)]
    [InlineData(Ease.OutElastic, false, true)]
    [InlineData(Ease.InOutElastic, true, true)]
    [InlineData(Ease.OutBounce, false, false)]
    [InlineData(Ease.InOutQuint, false, false)]
    public void OnlyBackAndElasticLeaveTheUnitRange(Ease ease, bool dipsBelowZero, bool overshootsOne)
    {
        // Sampling runs from 0 to 1 in steps of 0.001 with both ends included, fine enough to
        // catch brief swings.
        var samples = Enumerable.Range(0, 1001).Select(i => Easing.Evaluate(ease, i / 1000f)).ToArray();
        // The margin of 1e-4 keeps rounding noise near 0 or 1 from counting as a dip or an
        // overshoot.
        Assert.Equal(dipsBelowZero, samples.Min() < -1e-4f);
        Assert.Equal(overshootsOne, samples.Max() > 1f + 1e-4f);
    }

    [Fact]
    public void AnOvershootingEaseCarriesTheTweenPastItsEndValue()
    {
        var runner = new TweenRunner();
        TweenRunner.Current = runner;
        var value = 0f;
        var peak = 0f;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.OutBack).OnUpdate(() => peak = MathF.Max(peak, value));
        for (var i = 0; i < 100; i++) runner.Update(TweenUpdateKind.Normal, 0.01f, 0.01f);
        // OutBack is already at 1.0877 halfway, which makes 10.877 here, so a tween that clamped
        // its progress to the end value would fail.
        Assert.True(peak > 10.5f, $"peak {peak}");
        Assert.Equal(10f, value, 5);
    }
}
