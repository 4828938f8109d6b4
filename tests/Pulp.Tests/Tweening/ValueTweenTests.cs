/*
 * Covers single tweens: when they read their start, how delay, loops and easing shape the value,
 * which clock and update kind move them, and how value types interpolate. Most tests create a
 * tween on the fixture's Value or a captured local and call Step, while those about clocks call
 * Runner.Update directly to pass different game and real deltas. Linear easing is set where the
 * expected number should be a plain proportion. Rotations and angles take the shorter way round.
 */
using System.Numerics;
using Pulp.Tweening;

namespace Pulp.Tests.Tweening;

public class ValueTweenTests : TweenFixture
{
    [Fact]
    public void TheDefaultEaseIsOutQuadOnNormalUpdateInGameTime()
    {
        var tween = ValueTo(10f, 1f);
        Assert.Equal((Ease.OutQuad, TweenUpdateKind.Normal, false), (tween.Ease, tween.UpdateKind, tween.UsesRealTime));
        Step(0.5f);
        // OutQuad gives 0.75 at half time, so 7.5, where linear easing would give 5.
        Assert.Equal(7.5f, Value, 4);
    }

    [Fact]
    public void TheRunnersDefaultsApplyToTweensCreatedAfterThem()
    {
        // The defaults are set before the tween is created, since it takes them from the runner at
        // creation.
        Runner.DefaultEase = Ease.Linear;
        Runner.DefaultUpdateKind = TweenUpdateKind.Late;
        Runner.DefaultUsesRealTime = true;
        var tween = ValueTo(1f, 1f);
        Assert.Equal((Ease.Linear, TweenUpdateKind.Late, true), (tween.Ease, tween.UpdateKind, tween.UsesRealTime));
    }

    [Fact]
    public void TheStartValueIsReadOnTheFirstUpdateNotAtCreation()
    {
        Value = 0f;
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear);
        // Changed after creation, so the tween runs from 6 to 10 and is at 8 halfway. Reading the
        // start at creation would give 5.
        Value = 6f;
        Step(0.5f);
        Assert.Equal(6f, tween.StartValue);
        Assert.Equal(8f, Value, 4);
    }

    [Fact]
    public void ADelayHoldsTheTweenAndItsStartReadingUntilItEnds()
    {
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Step(0.25f);
        Value = 2f;
        // This step uses up the rest of the 0.5 s delay exactly, and the start is read at that
        // moment, so it sees the 2 written during the delay. Halfway from 2 to 10 is then 6.
        Step(0.25f);
        Assert.Equal(2f, tween.StartValue);
        Step(0.5f);
        Assert.Equal(6f, Value, 4);
        Step(0.5f);
        Assert.Equal(10f, Value, 4);
        Assert.True(tween.IsDone);
    }

    /// <summary>
    /// At 1.25 s a restart is a quarter into its second loop (2.5), a yoyo a quarter of the way
    /// back (7.5), and an incremental loop a quarter beyond 10 (12.5). At 3 s a restart stays on 10
    /// instead of jumping to 0.
    /// </summary>
    [Theory]
    // 0 to 10 over 1 s, linear, three loops.
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 2.5f, 5f)]
    [InlineData(LoopType.Restart, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, 3f, 10f)]
    [InlineData(LoopType.Incremental, 1.25f, 12.5f)]
    [InlineData(LoopType.Incremental, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 3f, 30f)]
    public void LoopsRestartPlayBackOrCarryOn(LoopType type, float time, float expected)
    {
        var completions = 0;
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear).SetLoops(3, type).OnComplete(() => completions++);
        Step(time / 5f, 5);
        Assert.Equal(expected, Value, 3);
        Assert.Equal(time >= 3f, tween.IsDone);
        // Runs unfinished cases to their end and finished ones past it, so both must count one
        // completion.
        Step(3f);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(0, 10f, true)]
    [InlineData(-3, 10f, true)]
    [InlineData(-1, 30f, false)]
    public void LoopCountsBelowOnePlayOnceExceptMinusOneWhichNeverEnds(int loops, float afterThreeSeconds, bool done)
    {
        // Incremental loops make the number of plays visible in the value: 10 after one play, 30
        // after three.
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, LoopType.Incremental);
        Step(1f, 3);
        Assert.Equal((afterThreeSeconds, done), (Value, tween.IsDone));
    }

    [Fact]
    public void AYoyoPlaysItsEaseBackwardsOnTheWayBack()
    {
        ValueTo(10f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        Step(1.25f);
        // Backwards from the end: 0.75 of the way in time is InQuad(0.75) of the way in value.
        Assert.Equal(5.625f, Value, 3);
        Step(0.75f);
        Assert.Equal(0f, Value, 4);
    }

    [Fact]
    public void EndlessLoopsNeverCompleteUntilCompletedByHand()
    {
        var completed = false;
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).OnComplete(() => completed = true);
        // 2001 steps of 0.5 s make 1000 loops and a half, so the value is 1000 * 10 + 5 = 10005.
        Step(0.5f, 2001);
        Assert.False(tween.IsDone);
        Assert.Equal(10005f, Value, 0);
        tween.Complete();
        Assert.True(completed && tween.IsDone);
        // With no last loop to jump to, Complete finishes the current one, which ends at 1001 * 10
        // = 10010.
        Assert.Equal(10010f, Value, 0);
    }

    [Fact]
    public void CallbacksRunOnEveryStepAndOnceAtTheEnd()
    {
        var updates = 0;
        var completions = 0;
        var tween = ValueTo(1f, 1f).OnUpdate(() => updates++).OnComplete(() => completions++);
        Step(0.3f, 5);
        // Steps of 0.3 s pass the end in the fourth, at 1.2 s. That step still counts as an
        // update, and the fifth finds nothing to play.
        Assert.Equal((4, 1), (updates, completions));
        Assert.False(tween.IsActive);
        Assert.True(tween.IsDone);
        Assert.Equal(0, Runner.ActiveCount);
    }

    [Fact]
    public void ALongStepLandsExactlyOnTheEnd()
    {
        ValueTo(3f, 0.1f).SetDelay(0.2f).SetLoops(3);
        // The tween needs 0.2 + 3 * 0.1 = 0.5 s. The surplus must be cut off, and the exact
        // comparison allows no rounding error at the end.
        Step(5f);
        Assert.Equal(3f, Value);
    }

    [Fact]
    public void AZeroLengthTweenEndsOnItsFirstUpdate()
    {
        var tween = ValueTo(4f, 0f);
        // Even an update with no elapsed time must finish it, so a duration of zero may not lead
        // to a division.
        Step(0f);
        Assert.Equal(4f, Value);
        Assert.True(tween.IsDone);
    }

    /// <summary>
    /// The two deltas differ in every row, so the result shows which clock was used: in the last,
    /// real time gives 0.2 s and thus 2, where game time would give 5.
    /// </summary>
    [Theory]
    [InlineData(TweenUpdateKind.Normal, false, 0f, 0.5f, 0f)]
    [InlineData(TweenUpdateKind.Normal, true, 0f, 0.5f, 5f)]
    [InlineData(TweenUpdateKind.Late, false, 0.5f, 0f, 5f)]
    [InlineData(TweenUpdateKind.Late, true, 0.5f, 0.2f, 2f)]
    public void GameTimeFollowsTheScaleAndRealTimeDoesNot(TweenUpdateKind kind, bool realTime, float gameDelta, float realDelta, float expected)
    {
        ValueTo(10f, 1f).SetEase(Ease.Linear).SetUpdate(kind, realTime);
        Runner.Update(kind, gameDelta, realDelta);
        Assert.Equal(expected, Value, 4);
    }

    [Fact]
    public void EachTweenMovesOnlyInItsOwnUpdateKind()
    {
        var late = 0f;
        ValueTo(10f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => late, v => late = v, 10f, 1f).SetEase(Ease.Linear).SetUpdate(TweenUpdateKind.Late);
        Runner.Update(TweenUpdateKind.Normal, 0.5f, 0.5f);
        Assert.Equal((5f, 0f), (Value, late));
        Runner.Update(TweenUpdateKind.Late, 0.25f, 0.25f);
        Assert.Equal((5f, 2.5f), (Value, late));
    }

    [Fact]
    public void APausedTweenHoldsUntilPlayedAgain()
    {
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear);
        Step(0.25f);
        tween.Pause();
        Step(0.5f);
        Assert.False(tween.IsPlaying);
        // The half second spent paused is lost to the tween and not made up later, so another 0.25
        // s of play brings it to 5.
        Assert.Equal(2.5f, Value, 4);
        tween.Play();
        Step(0.25f);
        Assert.Equal(5f, Value, 4);
    }

    [Fact]
    public void VectorsAndColoursInterpolatePerComponent()
    {
        var vector2 = Vector2.Zero;
        var vector3 = new Vector3(1, 2, 3);
        var colour = Color.Black;
        Tweens.To(() => vector2, v => vector2 = v, new Vector2(2, -4), 1f).SetEase(Ease.Linear);
        Tweens.To(() => vector3, v => vector3 = v, new Vector3(3, 2, 1), 1f).SetEase(Ease.Linear);
        // Black is opaque, so alpha goes from 1 to 0 while the colour channels go from 0 to 1, and
        // all four meet at 0.5.
        Tweens.To(() => colour, v => colour = v, Color.White.WithAlpha(0f), 1f).SetEase(Ease.Linear);
        Step(0.5f);
        Assert.Equal(new Vector2(1, -2), vector2);
        Assert.Equal(new Vector3(2, 2, 2), vector3);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), colour);
    }

    [Fact]
    public void ARotationTurnsTheShortestWay()
    {
        var rotation = Quaternion.Identity;
        // A turn of 270 degrees is the same as -90, the shorter way, so halfway is -45 degrees.
        Tweens.To(() => rotation, v => rotation = v, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 1.5f), 1f).SetEase(Ease.Linear);
        Step(0.5f);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 4f);
        // A quaternion and its negative describe the same rotation, so the dot product is compared
        // without its sign.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, expected)) > 0.99999f, $"{rotation}");
    }

    [Fact]
    public void AnIncrementalRotationRepeatsTheTurn()
    {
        var rotation = Quaternion.Identity;
        Tweens.To(() => rotation, v => rotation = v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), 1f)
            .SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        // Two and a half turns of 90 degrees make 225. Aiming for a combined end rotation by the
        // shortest way would go backwards, so the turn itself has to be repeated.
        Step(2.5f);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 1.25f);
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, expected)) > 0.99999f, $"{rotation}");
    }

    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 90f, 45f)]
    [InlineData(-170f, 170f, 180f)]
    public void AnAngleTurnsTheShortestWay(float from, float to, float halfway)
    {
        var angle = from;
        Tweens.AngleTo(() => angle, v => angle = v, to, 1f).SetEase(Ease.Linear);
        Step(0.5f);
        // Brings the difference into one turn, so that for example -180 and 180 count as equal.
        Assert.Equal(0f, ((angle - halfway) % 360f + 360f) % 360f, 3);
        Step(0.5f);
        // The final angle is the requested number itself and not an equivalent: from 350 to 10 it
        // ends on 10, not 370.
        Assert.Equal(to, angle, 4);
    }

    // The turn's sign: a tween that went the long way round ends on the same angle but passes others halfway.
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, -180f)]
    [InlineData(0f, -180f, -180f)]
    [InlineData(1070f, 10f, 20f)]
    public void AnAngleTurnsBySignedDegreesOfAtMostAHalfTurn(float from, float to, float turn)
    {
        var angle = from;
        Tweens.AngleTo(() => angle, v => angle = v, to, 1f).SetEase(Ease.Linear);
        Step(0.5f);
        // The value approaches the end angle by the signed turn. From 350 to 10 the turn is 20, so
        // halfway is 10 - 10 = 0, and 1070 behaves the same because it is 350 plus two full turns.
        // An exact half turn counts as -180 whichever sign the target has.
        Assert.Equal(to - turn / 2f, angle, 3);
    }

    [Fact]
    public void AFadeTweensOnlyTheAlphaAndKeepsTheColourOfTheMoment()
    {
        var colour = new Color(1, 0, 0, 1);
        Tweens.FadeTo(() => colour, v => colour = v, 0f, 1f).SetEase(Ease.Linear);
        Step(0.5f);
        // Green changes during the fade and must survive it, so the colour has to be read afresh
        // on each update and only its alpha replaced.
        colour = colour with { G = 1 };
        Step(0.25f);
        Assert.Equal(new Color(1, 1, 0, 0.25f), colour);
    }

    [Fact]
    public void WithoutACurrentRunnerCreatingATweenFails()
    {
        TweenRunner.Current = null;
        // The failure comes at creation, not at a later update. The fixture's constructor sets a
        // new current runner for the next test.
        Assert.Throws<InvalidOperationException>(() => ValueTo(1f, 1f));
    }
}
