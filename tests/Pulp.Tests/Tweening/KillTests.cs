/*
 * Pins down who is reached by Kill, KillTarget and KillAll, and what a killed tween still does.
 * Tests tag tweens with an id or a target, step the fixture's runner by hand, kill, then check
 * values, callbacks and flags. A tween placed in a sequence belongs to that sequence: it can't be
 * killed by its own tags or controlled directly, but it ends when its sequence is killed.
 */
using Pulp.Tweening;

namespace Pulp.Tests.Tweening;

public class KillTests : TweenFixture
{
    private readonly object owner = new();
    private readonly object other = new();

    /// <summary>
    /// After 0.25 s a linear tween to 10 stands at 2.5. A plain kill leaves it there without
    /// OnComplete, while a completing kill jumps to 10 and runs it.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2.5f, false)]
    [InlineData(true, true, 10f, true)]
    [InlineData(false, false, 2.5f, false)]
    [InlineData(false, true, 10f, true)]
    public void KillingByIdOrTargetStopsOrCompletesOnlyTheTweensTaggedSo(bool byId, bool complete, float expected, bool completedCallback)
    {
        var completed = false;
        var untouched = 0f;
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        var bystander = Tweens.To(() => untouched, v => untouched = v, 10f, 1f).SetEase(Ease.Linear);
        // Both tweens carry a tag of the same kind with different objects, so the kill has to
        // compare tags and not just notice that one is set.
        if (byId) { tween.SetId(owner); bystander.SetId(other); }
        else { tween.SetTarget(owner); bystander.SetTarget(other); }
        Step(0.25f);

        var killed = byId ? Tweens.Kill(owner, complete) : Tweens.KillTarget(owner, complete);
        Step(0.25f);

        Assert.Equal(1, killed);
        Assert.Equal(expected, Value, 4);
        Assert.Equal(completedCallback, completed);
        Assert.True(tween.IsDone);
        // The bystander gets both steps, 0.5 s in all, and so reaches 5.
        Assert.Equal(5f, untouched, 4);
    }

    [Fact]
    public void ANullIdOrTargetIsRefusedRatherThanKillingEverything()
    {
        // This tween has neither id nor target, so a null key that was compared like any other
        // could match it.
        var tween = ValueTo(1f, 1f);
        Assert.Throws<ArgumentNullException>(() => Tweens.Kill(null!));
        Assert.Throws<ArgumentNullException>(() => Tweens.KillTarget(null!));
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void IdsMatchByValue()
    {
        ValueTo(1f, 1f).SetId("fade");
        Assert.Equal(1, Tweens.Kill("fa" + "de"));
    }

    [Fact]
    public void CompletingAKillOnATweenThatNeverPlayedStillReadsItsStartFirst()
    {
        Value = 3f;
        var tween = ValueTo(10f, 1f).SetId(owner).SetLoops(2, LoopType.Incremental);
        Tweens.Kill(owner, complete: true);
        Assert.Equal(3f, tween.StartValue);
        // The kill comes before any update, so the start of 3 has to be read during the kill. One
        // loop adds 10 - 3 = 7 and two incremental loops add 14, which gives 17.
        Assert.Equal(17f, Value);
    }

    [Fact]
    public void KillingByIdOrTargetNeverReachesATweenInsideASequence()
    {
        var nested = ValueTo(10f, 1f).SetEase(Ease.Linear).SetId(owner).SetTarget(owner);
        var sequence = Tweens.Sequence().Append(nested);
        Step(0.25f);

        // The tag matches, yet both calls must count 0, and the nested tween must go on to 5 with
        // its sequence.
        Assert.Equal(0, Tweens.Kill(owner, complete: true) + Tweens.KillTarget(owner, complete: true));
        Step(0.25f);

        Assert.Equal(5f, Value, 4);
        Assert.True(nested.IsActive && sequence.IsActive);
    }

    [Fact]
    public void KillingASequenceByIdEndsItsTweensToo()
    {
        var nested = ValueTo(10f, 1f);
        var sequence = Tweens.Sequence().Append(nested).SetId(owner);
        Step(0.25f);
        Tweens.Kill(owner);
        Assert.True(sequence.IsDone && nested.IsDone);
        Assert.False(nested.IsActive);
    }

    [Fact]
    public void ATweenInsideASequenceCannotBeControlledOnItsOwn()
    {
        var nested = ValueTo(10f, 1f);
        Tweens.Sequence().Append(nested);
        // The sequence owns the timing of its steps. Stopping, finishing or delaying one on its
        // own would break the timeline, so these calls throw.
        Assert.Throws<InvalidOperationException>(() => nested.Kill());
        Assert.Throws<InvalidOperationException>(() => nested.Complete());
        Assert.Throws<InvalidOperationException>(() => nested.SetDelay(1f));
    }

    [Fact]
    public void ATweenKilledInItsOwnUpdateCallbackDoesNotComplete()
    {
        var completed = false;
        ValueTo(10f, 1f).SetId(owner).OnUpdate(() => Tweens.Kill(owner)).OnComplete(() => completed = true);
        // The step of 2 s passes the end of the tween, so the update that would complete it is the
        // one whose callback kills it. The kill has to be noticed between OnUpdate and OnComplete.
        Step(2f);
        Assert.False(completed);
    }

    [Fact]
    public void ATweenStartedByAnotherOnesCallbackPlaysFromTheNextUpdate()
    {
        var second = 0f;
        ValueTo(1f, 0.5f).OnComplete(() => Tweens.To(() => second, v => second = v, 10f, 1f).SetEase(Ease.Linear));
        Step(0.5f);
        // The new tween gets no time in the pass that created it, even though it joins the same
        // normal update. Its first half second comes with the next step and takes it to 5.
        Assert.Equal(0f, second);
        Step(0.5f);
        Assert.Equal(5f, second, 4);
    }

    [Fact]
    public void KillAllEndsEveryTopLevelTween()
    {
        ValueTo(1f, 1f);
        Tweens.Sequence().Append(ValueTo(2f, 1f));
        // The count is the loose tween plus the sequence. The tween inside the sequence isn't
        // counted separately.
        Assert.Equal(2, Tweens.KillAll());
        Step(0.1f);
        Assert.Equal(0, Runner.ActiveCount);
    }
}
