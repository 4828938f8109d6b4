/*
 * Runs tweens inside a headless engine, where frames rather than direct runner calls move them on.
 * Tests create tweens or use the Transform and sprite shortcuts, advance the host with Step or
 * StepWith, then read the values back. The constructor sets frames of 0.1 s, so five steps are
 * half a second, though the punch and shake tests switch to 0.01 s. Covered are update order, time
 * scale, routines, destroyed targets, failing callbacks and the shortcuts' own arithmetic.
 */
using System.Collections;
using System.Numerics;
using Pulp.Tweening;

namespace Pulp.Tests.Tweening;

public class EngineTweenTests : EngineFixture
{
    private sealed class Waiter : Component
    {
        public IEnumerator WaitFor(Tween tween, List<string> log)
        {
            // Yielding the tween suspends the routine, so the log entry appears only after the
            // tween has ended.
            yield return tween;
            log.Add($"done@{Time.FrameCount}");
        }
    }

    private sealed class LateReader : Component
    {
        public Func<float>? Read;
        public List<float> Seen = new();
        /// <summary>
        /// Read must be assigned before the first frame is stepped, since it is called here without
        /// a null check.
        /// </summary>
        protected internal override void OnLateUpdate() => Seen.Add(Read!());
    }

    public EngineTweenTests()
    {
        // Whole 0.1 s frames of game time: five fixed steps' worth, more than a frame catches up by default.
        Host.FrameDelta = 0.1f;
        Host.Engine.Time.MaximumFixedStepsPerFrame = 5;
        Host.Start();
    }

    [Fact]
    public void TheModulePlaysNormalTweensBeforeLateUpdateAndLateTweensAfterIt()
    {
        float normal = 0f, late = 0f;
        Tweens.To(() => normal, v => normal = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => late, v => late = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(TweenUpdateKind.Late);
        var reader = Make("reader").AddComponent<LateReader>();
        // The difference exposes the order. In frame one the normal tween is at 0.1 and the late
        // one still at 0, in frame two they are at 0.2 and 0.1. If both had played before late
        // update, the difference would be 0.
        reader.Read = () => normal - late;
        Host.Step(2);
        Assert.Equal(new[] { 0.1f, 0.1f }, reader.Seen.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void UnderTimeScaleZeroOnlyRealTimeTweensMove()
    {
        float game = 0f, real = 0f;
        Tweens.To(() => game, v => game = v, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) selects real time, so five frames still carry this tween to 0.5 while
        // the scaled one receives no time.
        Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.TimeScale = 0f;
        Host.Step(5);
        Assert.Equal((0f, 0.5f), (game, MathF.Round(real, 4)));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(60)]
    public void AnEndlessLoopStillMovesEachFrameAfterDaysOfPlaying(int days)
    {
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetUpdate(true);
        // One huge step stands for days of play and is a whole number of one-second loops, so the
        // value is back at the loop's start. At 60 days, 5184000 s, neighbouring floats lie 0.5
        // apart, so elapsed time kept in one float would swallow the 0.1 s frames below.
        Host.StepWith(days * 86400f);
        Host.StepWith(0.25f);
        Assert.Equal(0.25f, value, 2);

        Host.StepWith(0.1f);
        Assert.Equal(0.35f, value, 2);
        Host.StepWith(0.1f);
        Assert.Equal(0.45f, value, 2);
    }

    [Fact]
    public void ARoutineWaitsForASequenceToComplete()
    {
        var log = new List<string>();
        var value = 0f;
        // The sequence lasts 0.35 s, so it is unfinished after three frames (0.3 s) and passes its
        // end in the fourth. The trailing interval counts, as the value tween alone would be over
        // by 0.3 s.
        var sequence = Tweens.Sequence().Append(Tweens.To(() => value, v => value = v, 1f, 0.25f)).AppendInterval(0.1f);
        var waiter = Make("waiter").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.WaitFor(sequence, log));
        Host.Step(3);
        Assert.Empty(log);
        Host.Step(2);
        Assert.Single(log);
    }

    [Fact]
    public void ATweenKeepsPlayingWhileItsTargetIsInactive()
    {
        var obj = Make("hidden");
        obj.SetActive(false);
        obj.Transform.LocalMoveTo(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear);
        Host.Step(5);
        Assert.Equal(new Vector3(1, 0, 0), obj.Transform.LocalPosition);
    }

    [Fact]
    public void ASpriteFadeTweensOnlyItsAlphaAndIsKilledThroughTheSprite()
    {
        var sprite = Make("splash").AddComponent<Pulp.Rendering.SpriteRenderer>();
        sprite.Color = new Color(1, 0, 0, 1);
        sprite.FadeTo(0f, 1f).SetEase(Ease.Linear);
        Host.Step(5);
        // Green changes in mid-fade. If the fade wrote back a whole colour remembered from its
        // start, green would return to 0 on the next frame.
        sprite.Color = sprite.Color with { G = 1 };
        Host.Step(2);
        Assert.Equal((1f, 1f, 0f), (sprite.Color.R, sprite.Color.G, sprite.Color.B));
        // Seven frames of 0.1 s have taken alpha from 1 to 0.3.
        Assert.Equal(0.3f, sprite.Color.A, 4);

        // The shortcut registers the sprite itself as the target, which is why it can serve as the
        // key for the kill.
        Assert.Equal(1, Tweens.KillTarget(sprite));
        Host.Step(5);
        Assert.Equal(0.3f, sprite.Color.A, 4);
    }

    [Fact]
    public void ATweenIsDroppedSilentlyWhenItsTargetIsDestroyed()
    {
        var obj = Make("doomed");
        var completed = false;
        var writes = 0;
        var tween = Tweens.To(() => 0f, _ => writes++, 1f, 1f).SetTarget(obj).OnComplete(() => completed = true);
        var moving = obj.Transform.MoveTo(Vector3.One, 1f);
        Host.Step(2);
        // Destroy takes effect later than the call: the tween still writes once in the next frame,
        // which makes three writes after two steps. The DestroyImmediate test below counts only
        // two.
        EngineObject.Destroy(obj);
        Host.Step(20);
        Assert.Equal(3, writes);
        Assert.False(completed);
        // IsDone is also true for a dropped tween, so it doesn't prove completion. Only the
        // OnComplete callback tells the two endings apart.
        Assert.True(tween.IsDone && moving.IsDone);
        Assert.Equal(0, Tweens.Runner.ActiveCount);
    }

    [Fact]
    public void ATweenInsideASequenceWhoseTargetIsDestroyedIsSkipped()
    {
        var obj = Make("doomed");
        var writes = 0;
        var other = 0f;
        // Only the first tween has the doomed target. The joined one must still reach 1 and the
        // sequence must still finish, so a dead step may not stop the timeline around it.
        var sequence = Tweens.Sequence()
            .Append(Tweens.To(() => 0f, _ => writes++, 1f, 1f).SetTarget(obj.Transform))
            .Join(Tweens.To(() => other, v => other = v, 1f, 1f));
        Host.Step(2);
        EngineObject.DestroyImmediate(obj);
        Host.Step(10);
        Assert.Equal(2, writes);
        Assert.Equal(1f, other);
        Assert.True(sequence.IsDone);
    }

    [Fact]
    public void KillingByTargetWithCompletionSkipsADestroyedTarget()
    {
        var obj = Make("doomed");
        var completed = false;
        Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(obj).OnComplete(() => completed = true);
        EngineObject.DestroyImmediate(obj);
        // Even with complete set, the destroyed target wins and OnComplete must not run, because
        // callbacks may touch the dead object.
        Tweens.KillTarget(obj, complete: true);
        Assert.False(completed);
    }

    [Fact]
    public void ACallbackThatThrowsIsReportedAndTheOtherTweensPlayOn()
    {
        // With rethrowing off, callback exceptions go to CallbackFailed instead of ending the test
        // in Step.
        var host = new Hosting.HeadlessHost(0.1f, rethrowCallbackExceptions: false);
        host.Engine.Time.MaximumFixedStepsPerFrame = 5;
        var errors = new List<Exception>();
        host.Engine.CallbackFailed += (error, _) => errors.Add(error);
        var value = 0f;
        Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        Tweens.To(() => value, v => value = v, 1f, 0.2f);
        host.Step(3);
        Assert.Equal(1f, value);
        // One error per frame: a tween whose setter throws stays in the runner and is tried again
        // on the next update.
        Assert.Equal(3, errors.Count);
    }

    [Fact]
    public void MoveWorksInWorldSpaceAndLocalMoveInTheParentsSpace()
    {
        var parent = Make("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var child = Make("child", parent.Transform);
        // The parent sits at x = 10, so world x = 12 means local x = 2. The local move to (0, 3,
        // 0) then means world (10, 3, 0). Both last exactly one frame, so a single step finishes
        // each.
        child.Transform.MoveTo(new Vector3(12, 0, 0), 0.1f);
        Host.Step();
        Assert.Equal(new Vector3(2, 0, 0), child.Transform.LocalPosition);
        child.Transform.LocalMoveTo(new Vector3(0, 3, 0), 0.1f);
        Host.Step();
        Assert.Equal(new Vector3(10, 3, 0), child.Transform.Position);
    }

    [Fact]
    public void ScaleAndRotationShortcutsReachTheirEnds()
    {
        var t = Make("shape").Transform;
        var scale = t.ScaleTo(0.5f, 0.2f);
        // The angles are in degrees. Linear easing makes the reading after one of two frames
        // exactly half, 45, where the default ease would give 67.5.
        t.LocalRotateTo(new Vector3(0, 0, 90), 0.2f).SetEase(Ease.Linear);
        Host.Step();
        Assert.Equal(45f, t.LocalEulerAngles.Z, 3);
        Host.Step();
        Assert.Equal(new Vector3(0.5f), t.LocalScale);
        Assert.Equal(90f, t.LocalEulerAngles.Z, 3);
        Assert.Same(t, scale.Target);
    }

    [Fact]
    public void ATurnAboutZTakesTheShortestWayAndKeepsTheOtherAngles()
    {
        var t = Make("turner").Transform;
        t.LocalEulerAngles = new Vector3(30, 0, 350);
        // From 350 to 10 the short way is 20 degrees forward through 360, so halfway is 0. The
        // long way would pass 180.
        t.LocalRotateZTo(10f, 0.2f).SetEase(Ease.Linear);
        Host.Step();
        // The remainder lets a halfway angle of 360 count as 0.
        Assert.Equal(0f, t.LocalEulerAngles.Z % 360f, 2);
        Assert.Equal(30f, t.LocalEulerAngles.X, 2);
        Host.Step();
        Assert.Equal(10f, t.LocalEulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(0f, 2f, 1f)]
    public void APunchSwingsOutPastTheStartByItsElasticityAndSettlesBackOnIt(float elasticity, float peakAbove, float lowestAtMost)
    {
        var t = Make("counter").Transform;
        var seen = new List<float>();
        Host.FrameDelta = 0.01f;
        t.PunchScale(new Vector3(1.25f), 0.3f, vibrato: 4, elasticity).OnUpdate(() => seen.Add(t.LocalScale.X));
        Host.Step(40);
        Assert.True(seen.Max() > peakAbove, $"max {seen.Max()}");
        Assert.True(seen.Min() <= lowestAtMost + 1e-5f, $"min {seen.Min()}");
        // The punch adds up to 1.25 to a scale of 1, and elasticity limits the swing to the other
        // side. With 1 the floor is 1 - 1.25 = -0.25, with 0 it is 1, so the scale never falls
        // below its start.
        Assert.True(seen.Min() >= 1f - 1.25f * elasticity - 1e-5f, $"min {seen.Min()}");
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    private List<Vector3> Shake(int seed, float strength, bool snapping, bool fadeOut)
    {
        // Seeding comes before the shake is created, so two calls with the same arguments draw the
        // same random numbers and return equal lists.
        RandomSource.Seed(seed);
        var t = Make("camera").Transform;
        t.LocalPosition = new Vector3(0, 1, -10);
        var seen = new List<Vector3>();
        Host.FrameDelta = 0.01f;
        t.ShakeLocalPosition(1f, strength, vibrato: 25, randomness: 90f, snapping, fadeOut).OnUpdate(() => seen.Add(t.LocalPosition));
        // 110 frames of 0.01 s outlast the one-second shake, so the check below sees the resting
        // position and not a last offset.
        Host.Step(110);
        Assert.Equal(new Vector3(0, 1, -10), t.LocalPosition);
        return seen;
    }

    [Fact]
    public void AShakeStaysWithinItsStrengthFadesOutAndEndsWhereItStarted()
    {
        var seen = Shake(7, 0.25f, snapping: false, fadeOut: true);
        var distances = seen.Select(p => Vector3.Distance(p, new Vector3(0, 1, -10))).ToArray();
        Assert.All(distances, d => Assert.True(d <= 0.25f + 1e-4f));
        // The first 0.3 s must come close to the full strength of 0.25. Without this lower bound,
        // a shake that barely moved would satisfy the other two checks.
        Assert.True(distances.Take(30).Max() > 0.2f);
        Assert.True(distances.Skip(80).Max() < 0.08f);
    }

    [Fact]
    public void AShakeIsRepeatableUnderOneSeedAndSnapsToWholeUnitsWhenAsked()
    {
        Assert.Equal(Shake(3, 0.5f, false, false), Shake(3, 0.5f, false, false));
        var snapped = Shake(3, 2f, snapping: true, fadeOut: false);
        // The resting position is made of whole numbers, so snapped offsets leave whole
        // coordinates.
        Assert.All(snapped, p => Assert.Equal(p, new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z))));
        // Rules out a shake whose offsets all rounded to zero, which would pass the check above
        // without moving.
        Assert.Contains(snapped, p => p != new Vector3(0, 1, -10));
    }

    [Fact]
    public void KillingACameraShakeWithCompletionPutsItBackAtOnce()
    {
        RandomSource.Seed(1);
        var camera = Make("camera").Transform;
        camera.ShakeLocalPosition(1f, 0.25f);
        Host.Step(3);
        Assert.NotEqual(Vector3.Zero, camera.LocalPosition);
        // Completing a shake means returning to its start and not stopping at the current offset,
        // so a camera isn't left displaced.
        Assert.Equal(1, Tweens.KillTarget(camera, complete: true));
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
    }
}
