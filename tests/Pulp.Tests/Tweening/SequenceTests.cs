/*
 * Tests how a sequence lays out its steps and plays, loops, pauses and completes them. The helpers
 * tween three float fields with linear easing, so an expected value is simply the share of time
 * elapsed, and callbacks write to a shared log that shows their order. Most tests build a
 * sequence, step the fixture's runner to a chosen time and compare the fields. A sequence must be
 * fully built before its first update, which the last test enforces.
 */
using Pulp.Tweening;

namespace Pulp.Tests.Tweening;

public class SequenceTests : TweenFixture
{
    private float a, b, c;
    private readonly List<string> log = new();

    private ValueTween<float> A(float end, float duration) => Tweens.To(() => a, v => a = v, end, duration).SetEase(Ease.Linear);
    private ValueTween<float> B(float end, float duration) => Tweens.To(() => b, v => b = v, end, duration).SetEase(Ease.Linear);
    private ValueTween<float> C(float end, float duration) => Tweens.To(() => c, v => c = v, end, duration).SetEase(Ease.Linear);

    /// <summary>a: 0-1 s; b: joined, 0-0.5 s; c: inserted at 0.25 for 0.5 s; a pause of 0.5 s; a callback at 1.5 s; a: again 1.5-2 s.</summary>
    private Sequence Timeline() => Tweens.Sequence()
        .Append(A(10f, 1f))
        .Join(B(10f, 0.5f))
        .Insert(0.25f, C(10f, 0.5f))
        .AppendInterval(0.5f)
        .AppendCallback(() => log.Add("callback"))
        .Append(A(0f, 0.5f));

    /// <summary>
    /// At 0.5 s, a is halfway to 10, b has just ended, and c, which started at 0.25, is halfway as
    /// well. At 1.75 s the last step has brought a halfway back, from 10 to 5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2.5f, 5f, 0f, false)]
    [InlineData(0.5f, 5f, 10f, 5f, false)]
    [InlineData(1f, 10f, 10f, 10f, false)]
    [InlineData(1.5f, 10f, 10f, 10f, true)]
    [InlineData(1.75f, 5f, 10f, 10f, true)]
    [InlineData(2f, 0f, 10f, 10f, true)]
    public void AppendJoinInsertIntervalAndCallbackPlaceEachStepInTime(float time, float expectA, float expectB, float expectC, bool calledBack)
    {
        var sequence = Timeline();
        Assert.Equal(2f, sequence.Duration, 5);
        // Four equal steps reach the given time, so the result must hold for frames from 0.0625 to
        // 0.5 s.
        Step(time / 4f, 4);
        Assert.Equal((expectA, expectB, expectC), (Round(a), Round(b), Round(c)));
        // The callback sits at 1.5 s and counts as reached at exactly that time.
        Assert.Equal(calledBack ? new[] { "callback" } : [], log);
        Assert.Equal(time >= 2f, sequence.IsDone);
    }

    private static float Round(float value) => MathF.Round(value, 3);

    [Fact]
    public void ALaterTweenOnTheSameValueStartsFromWhereTheEarlierOneLeftIt()
    {
        a = 4f;
        Tweens.Sequence().Append(A(10f, 1f)).Append(A(0f, 1f));
        Step(0.5f);
        // The outside write must not become the second tween's start. The next step crosses the
        // border at 1 s, where the first tween writes its end value 10 before the second reads its
        // start, so halfway is 5 and not 50.
        a = 100f;
        Step(1f);
        Assert.Equal(5f, a, 4);
    }

    [Fact]
    public void ACallbackAtTheStartRunsAtTheStartOfEveryRestartedLoop()
    {
        var sequence = Tweens.Sequence()
            .InsertCallback(0f, () => log.Add($"start a={a}"))
            .Append(A(10f, 1f))
            .AppendCallback(() => log.Add("end"))
            .SetLoops(3);
        // Set after building and still logged as the start, because start values are read when
        // playing begins.
        a = 2f;
        Step(0.25f, 12);
        // On each restart a goes back from 10 to 2 before the callback at time 0 runs. The last
        // loop isn't rewound, so a finishes at 10.
        Assert.Equal(new[] { "start a=2", "end", "start a=2", "end", "start a=2", "end" }, log);
        Assert.True(sequence.IsDone);
        Assert.Equal(10f, a);
    }

    [Fact]
    public void ARestartedLoopPutsItsTweensBackOnTheirStartValues()
    {
        Tweens.Sequence().Append(A(10f, 1f)).AppendInterval(1f).Append(B(10f, 1f)).SetLoops(-1);
        Step(0.5f, 5);
        Assert.Equal((10f, 5f), (a, b));
        Step(0.5f, 2);
        // At 3.5 s the second loop of this 3 s timeline is 0.5 s old. The restart has put b back
        // to 0 although its own turn comes only later in the loop.
        Assert.Equal((5f, 0f), (a, b));
    }

    [Fact]
    public void AYoyoSequencePlaysItsTimelineBackwards()
    {
        var sequence = Tweens.Sequence().Append(A(10f, 1f)).Append(B(10f, 1f)).InsertCallback(0.5f, () => log.Add("half"))
            .SetLoops(2, LoopType.Yoyo);
        Step(0.5f, 5);
        // The way back begins at 2 s, so at 2.5 s b has fallen to 5 while a still holds 10. At 3.5
        // s it is a's turn, with b back at 0.
        Assert.Equal((10f, 5f), (Round(a), Round(b)));
        Step(0.5f, 2);
        Assert.Equal((5f, 0f), (Round(a), Round(b)));
        Step(0.5f);
        Assert.Equal((0f, 0f), (a, b));
        Assert.True(sequence.IsDone);
        // The callback at 0.5 s is crossed once in each direction, the second time at 3.5 s.
        Assert.Equal(new[] { "half", "half" }, log);
    }

    [Fact]
    public void NestedTweensKeepTheirOwnDelayLoopsAndCompletion()
    {
        // Pop, then a joined turn after a delay, then swings back and forth, with a float joined to the swings.
        var swingsDone = false;
        // Times: a over 0-0.25 s, the joined b after its delay over 0.1-0.125, five swings of 0.05
        // s over 0.25-0.5, and c from 0.25 to 1. Join starts with the step appended last, and
        // nested loops count towards the length.
        var sequence = Tweens.Sequence()
            .Append(A(1f, 0.25f))
            .Join(B(15f, 0.025f).SetDelay(0.1f))
            .Append(B(-15f, 0.05f).SetLoops(5, LoopType.Yoyo).OnComplete(() => swingsDone = true))
            .Join(C(50f, 0.75f));
        Assert.Equal(1f, sequence.Duration, 5);

        Step(0.05f, 2);
        Assert.Equal(0f, b);
        Step(0.05f, 6);
        // At 0.4 s three of the five swings are over. An odd number of yoyo loops ends on the far
        // side, -15, as do all five at 0.5 s.
        Assert.Equal(-15f, b, 3);
        Step(0.05f, 2);
        Assert.True(swingsDone);
        Assert.Equal(-15f, b, 3);
        Step(0.05f, 10);
        Assert.Equal(50f, c, 3);
        Assert.True(sequence.IsDone);
    }

    [Fact]
    public void ASequenceCanContainASequence()
    {
        var inner = Tweens.Sequence().Append(B(10f, 1f)).SetLoops(2, LoopType.Yoyo);
        Tweens.Sequence().Append(A(10f, 1f)).Append(inner);
        // The inner sequence takes 2 s with its return and starts at 1 s. At 2.5 s it is halfway
        // back, so b is 5.
        Step(0.5f, 5);
        Assert.Equal((10f, 5f), (a, Round(b)));
        Step(0.5f, 1);
        Assert.Equal(0f, b);
        Assert.True(inner.IsDone);
    }

    [Fact]
    public void ASequenceCompletesOnceAndReportsItself()
    {
        var completions = 0;
        var sequence = Tweens.Sequence().Append(A(1f, 0.5f)).OnComplete(() => completions++);
        // The tween ends in the second of these five steps, so the remaining three would expose a
        // repeated completion.
        Step(0.3f, 5);
        Assert.Equal(1, completions);
        Assert.True(sequence.IsDone);
    }

    [Fact]
    public void CompletingASequenceJumpsEveryTweenToItsEnd()
    {
        var sequence = Tweens.Sequence().Append(A(10f, 1f)).Append(B(5f, 1f)).AppendCallback(() => log.Add("callback"));
        Step(0.5f);
        sequence.Complete();
        // b had not started when Complete was called, yet it reaches its end, and the pending
        // callback runs too.
        Assert.Equal((10f, 5f), (a, b));
        Assert.Equal(new[] { "callback" }, log);
    }

    [Fact]
    public void APausedSequenceHoldsAndPlayResumesIt()
    {
        var sequence = Tweens.Sequence().Append(A(10f, 1f));
        sequence.Pause();
        Step(0.5f);
        Assert.Equal(0f, a);
        sequence.Play();
        Step(0.5f);
        Assert.Equal(5f, a, 4);
    }

    [Fact]
    public void ASequenceIsBuiltBeforeItPlays()
    {
        var sequence = Tweens.Sequence().Append(A(1f, 1f));
        Step(0.1f);
        Assert.Throws<InvalidOperationException>(() => sequence.Append(B(1f, 1f)));
        // An endless step is refused because nothing could be placed after it, although a whole
        // sequence may loop endlessly.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(A(1f, 1f).SetLoops(-1)));
        var started = B(1f, 1f);
        Step(0.1f);
        // A tween that has already played can't be taken over by a sequence.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(started));
        var self = Tweens.Sequence();
        Assert.Throws<InvalidOperationException>(() => self.Append(self));
        Assert.Throws<ArgumentException>(() => self.SetLoops(2, LoopType.Incremental));
    }
}
