using Pulp.Tweening;

namespace Pulp.Tests.Tweening;

public class EaseCurveTests
{
    private static readonly EaseCurve Flat = new(new CurveKey(0, 0), new CurveKey(1, 1));
    private static readonly EaseCurve Straight = new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));
    private static readonly EaseCurve Hill = new(new CurveKey(1, 0), new CurveKey(0, 0), new CurveKey(0.5f, 1));
    private static readonly EaseCurve Steep = new(new CurveKey(0, 0, 0, 2), new CurveKey(2, 1));

    public static TheoryData<string, float, float> Samples() => new()
    {
        // Zero tangents give the smooth step 3s² - 2s³.
        { nameof(Flat), 0.25f, 0.15625f },
        { nameof(Flat), 0.5f, 0.5f },
        // Tangents matching the slope give a straight line.
        { nameof(Straight), 0.25f, 0.25f },
        { nameof(Straight), 0.8f, 0.8f },
        // Keys are sorted by time; each segment is its own Hermite span.
        { nameof(Hill), 0.25f, 0.5f },
        { nameof(Hill), 0.5f, 1f },
        { nameof(Hill), 0.75f, 0.5f },
        // Tangents are slopes per unit of time, scaled by the span: out 2 over a span of 2.
        { nameof(Steep), 1f, 1f },
        // Outside the keys the curve holds its end values.
        { nameof(Hill), -1f, 0f },
        { nameof(Straight), 3f, 1f },
        { nameof(Steep), 2.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void EvaluatesHermiteSegmentsBetweenKeys(string curve, float time, float expected)
    {
        var subject = curve switch { nameof(Flat) => Flat, nameof(Straight) => Straight, nameof(Hill) => Hill, _ => Steep };
        Assert.Equal(expected, subject.Evaluate(time), 5);
    }

    [Fact]
    public void ATweenWithACurveFollowsTheCurve()
    {
        var runner = new TweenRunner();
        TweenRunner.Current = runner;
        var value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Hill);
        runner.Update(TweenUpdateKind.Normal, 0.5f, 0.5f);
        Assert.Equal(10f, value, 4);
        runner.Update(TweenUpdateKind.Normal, 0.5f, 0.5f);
        Assert.Equal(0f, value, 4);
    }

    [Fact]
    public void ACurveNeedsAKey() => Assert.Throws<ArgumentException>(() => new EaseCurve());
}
