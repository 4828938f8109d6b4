/*
 * Plays one realistic endless sequence built from overlapping inserts and checks that its loops
 * repeat exactly. Build puts tweens of position, scale and alpha on a fixed timeline, and the
 * tests step through it in 0.01 s frames and read those fields. The callback at time 0 resets
 * position and alpha, which later loops depend on.
 */
using System.Numerics;
using Pulp.Tweening;

namespace Pulp.Tests.Tweening;

/// <summary>A hold-aim-release style hand loop: reset callback, fade, press, aim, release, hide, rest; looping without end.</summary>
public class LoopingSequenceScenarioTests : TweenFixture
{
    private static readonly Vector3 StartPoint = new(-2, 0, 0);
    private static readonly Vector3 EndPoint = new(3, 1, 0);
    /// <summary>
    /// Lies away from StartPoint, so finding x = -2 proves that the reset callback ran.
    /// </summary>
    private Vector3 position = new(9, 9, 9);
    private float scale = 1f;
    private float alpha = 0.7f;

    private Sequence Build(float duration)
    {
        // With a duration of 1, alpha rises over 0-0.4 s, scale shrinks over 0.4-0.7, position
        // moves over 0.7-1.7, scale recovers over 1.7-2.0 and alpha falls over 2.0-2.7. The
        // interval is added after the latest end, giving 3.2 s.
        return Tweens.Sequence()
            .InsertCallback(0f, () => { position = StartPoint; alpha = 0f; })
            .Insert(0f, Tweens.To(() => alpha, v => alpha = v, 1f, 0.4f))
            .Insert(0.4f, Tweens.To(() => scale, v => scale = v, 0.9f, 0.3f))
            .Insert(0.7f, Tweens.To(() => position, v => position = v, EndPoint, duration).SetEase(Ease.InOutSine))
            .Insert(0.7f + duration, Tweens.To(() => scale, v => scale = v, 1f, 0.3f))
            .Insert(1f + duration, Tweens.To(() => alpha, v => alpha = v, 0f, 0.7f))
            .AppendInterval(0.5f)
            .SetLoops(-1);
    }

    [Theory]
    [InlineData(0.4f, -2f, 1f, 1f)]
    [InlineData(1.7f, 3f, 1f, 0.9f)]
    [InlineData(2.7f, 3f, 0f, 1f)]
    [InlineData(3.2f + 0.4f, -2f, 1f, 1f)]
    [InlineData(6.4f + 1.7f, 3f, 1f, 0.9f)]
    public void EveryLoopReplaysTheSameTimeline(float time, float x, float expectAlpha, float expectScale)
    {
        var sequence = Build(1f);
        Assert.Equal(3.2f, sequence.Duration, 5);
        // Rounding matters because a quotient just below a whole number would lose a frame when
        // cast to int.
        Step(0.01f, (int)MathF.Round(time / 0.01f));
        Assert.Equal(x, position.X, 2);
        Assert.Equal(expectAlpha, alpha, 2);
        Assert.Equal(expectScale, scale, 2);
        Assert.True(sequence.IsPlaying);
    }

    [Fact]
    public void KillingTheLoopByTargetStopsItWhereItIs()
    {
        var hand = new object();
        Build(1f).SetTarget(hand);
        // One second falls inside the move, which runs from 0.7 to 1.7 s, so a loop that kept
        // playing would change the position.
        Step(0.01f, 100);
        var frozen = position;
        Tweens.KillTarget(hand);
        Step(0.01f, 100);
        Assert.Equal(frozen, position);
    }
}
