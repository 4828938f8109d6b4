/*
 * Pins down the frame in which a routine goes on after each kind of wait, and what ends it early.
 * Bodies made by Steps write name:index@frame into the fixture's Log, so an expected log states
 * both order and timing; frame 0 is the time before the first Host.Step. Routines start on a
 * component that owns them or through GlobalRoutines, which needs no owner. The tests of failing
 * routines build a second host that reports exceptions through CallbackFailed instead of
 * rethrowing them.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Pulp.Routines;

namespace Pulp.Tests.Routines;

public class RoutineTests : EngineFixture
{
    /// <summary>
    /// Adds nothing to Component; it is a concrete type to start routines on.
    /// </summary>
    private sealed class Host_ : Component;

    private Component Owner() => Make("owner").AddComponent<Host_>();

    /// <summary>
    /// Entry 0 is written before the first wait and entry i + 1 after wait i, so two waits give
    /// three entries and no waits give a body that ends on its first run. A single null wait must
    /// be passed as (object?)null, since a bare null would become the array itself and fail at
    /// waits.Length.
    /// </summary>
    private IEnumerator Steps(string name, params object?[] waits)
    {
        Log.Add($"{name}:0@{Time.FrameCount}");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            Log.Add($"{name}:{i + 1}@{Time.FrameCount}");
        }
    }

    [Fact]
    public void StartingRunsTheBodyUpToItsFirstWaitInsideTheCall()
    {
        Owner().StartRoutine(Steps("r", null, null));
        Assert.Equal(new[] { "r:0@0" }, Log);
        // The two null waits are used up in frames 1 and 2; the third step shows that nothing more
        // is logged.
        Host.Step(3);
        Assert.Equal(new[] { "r:0@0", "r:1@1", "r:2@2" }, Log);
    }

    [Fact]
    public void StartingOnAnInactiveObjectRunsNothing()
    {
        var owner = Owner();
        owner.SceneObject.SetActive(false);
        // An inactive owner yields null instead of a Routine, and the body does not even reach its
        // first entry.
        Assert.Null(owner.StartRoutine(Steps("r", (object?)null)));
        Assert.Empty(Log);
    }

    private IEnumerator Parent()
    {
        Log.Add($"parent:start@{Time.FrameCount}");
        yield return null;
        // A bare enumerator is run as a child without a StartRoutine call. The null before it
        // moves the child's start to frame 1, away from the call that started the parent.
        yield return Steps("child", (object?)null);
        Log.Add($"parent:after@{Time.FrameCount}");
    }

    [Fact]
    public void NestedChildStartsAtOnceAndParentGoesOnInTheFrameTheChildEnds()
    {
        Owner().StartRoutine(Parent());
        Host.Step(3);
        // Shown at the end of frame 0 and 1 the parent has not finished; in frame 2 it has.
        Assert.Equal(new[] { "parent:start@0", "child:0@1", "child:1@2", "parent:after@2" }, Log);
    }

    [Fact]
    public void WaitUntilLosesNoFrameWhenTheConditionAlreadyHolds()
    {
        var flag = true;
        // The first condition holds at once, so entry 1 still falls in frame 0. The second fails
        // in frames 1 and 2 and is met in frame 3, after flag is cleared.
        Owner().StartRoutine(Steps("r", new WaitUntil(() => flag), new WaitUntil(() => !flag)));
        Assert.Equal(new[] { "r:0@0", "r:1@0" }, Log);
        Host.Step(2);
        flag = false;
        Host.Step();
        Assert.Equal(new[] { "r:0@0", "r:1@0", "r:2@3" }, Log);
    }

    [Theory]
    [InlineData(true, 5)]   // 1 game second at scale 0.2 takes 5 real seconds
    [InlineData(false, 1)]
    public void GameSecondsFollowTheTimeScaleAndRealSecondsDoNot(bool scaled, int expectedRealSeconds)
    {
        Host.FrameDelta = 0.1f;
        Host.Engine.Time.TimeScale = 0.2f;
        Routine? routine = Owner().StartRoutine(Steps("r", scaled ? new WaitSeconds(1f) : new WaitRealSeconds(1f)));
        // At scale 0.2 a frame of 0.1 real seconds adds 0.02 game seconds, so one game second
        // takes 50 frames. The checks at about 4.8 and 5.1 seconds, or 0.8 and 1.1 for real time,
        // bracket the end and leave room for rounding.
        Host.StepSeconds(expectedRealSeconds - 0.2f);
        Assert.False(routine!.IsDone);
        Host.StepSeconds(0.3f);
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(7, false)]
    [InlineData(60, true)]
    [InlineData(60, false)]
    public void AfterDaysOfRunningEachFrameStillCountsAndAOneSecondWaitLastsOneSecond(int days, bool scaled)
    {
        // A float clock would move in steps of 0.0625 seconds after 7 days and 0.5 seconds after
        // 60, so a frame of 1/60 second would be lost. The clocks need finer precision than that
        // for this test to pass.
        RunOneFrameOf(days * 86400f);
        var (realBefore, gameBefore) = (Time.RealTime, Time.GameTime);
        Host.FrameDelta = 1f / 60f;

        Routine? routine = Owner().StartRoutine(Steps("r", scaled ? new WaitSeconds(1f) : new WaitRealSeconds(1f)));
        // 59 frames come to about 0.983 seconds, just short of the wait; the 60th completes it.
        Host.Step(59);
        Assert.False(routine!.IsDone);
        Host.Step();
        Assert.True(routine.IsDone);

        // The frame length is the float nearest to 1/60, slightly above it, so 60 frames add up to
        // about 1.00000005. Widening that float keeps the expected sum right to nine decimals,
        // where a plain 1.0 would fail.
        Assert.Equal(60 * (double)(1f / 60f), Time.RealTime - realBefore, 9);
        Assert.Equal(60 * (double)(1f / 60f), Time.GameTime - gameBefore, 9);
    }

    /// <summary>Moves real and game time on by <paramref name="seconds"/> in one frame, its limits opened for it and then set back.</summary>
    private void RunOneFrameOf(float seconds)
    {
        var time = Host.Engine.Time;
        var (maximum, step) = (time.MaximumDeltaTime, time.FixedDeltaTime);
        time.MaximumDeltaTime = seconds;
        // Dividing by the number of steps allowed per frame lets the physics steps cover the whole
        // jump without passing their limit.
        time.FixedDeltaTime = seconds / time.MaximumFixedStepsPerFrame;
        Host.StepWith(seconds);
        (time.MaximumDeltaTime, time.FixedDeltaTime) = (maximum, step);
        // The tolerance grows with the jump: about 0.6 seconds for 7 days and 5.2 for 60.
        Assert.Equal(seconds, Time.GameTime, seconds * 1e-6);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void RoutinesStopWithTheirComponentAndNeverResume(string how)
    {
        var owner = Owner();
        var routine = owner.StartRoutine(Steps("r", null, null, null));
        Host.Step();
        // The first two cases switch the owner straight back on, which shows that a stopped
        // routine is not picked up again by a later activation.
        switch (how)
        {
            case "deactivate": owner.SceneObject.SetActive(false); owner.SceneObject.SetActive(true); break;
            case "disable": owner.Enabled = false; owner.Enabled = true; break;
            case "destroy": EngineObject.DestroyImmediate(owner.SceneObject); break;
        }
        Host.Step(3);
        Assert.Equal(new[] { "r:0@0", "r:1@1" }, Log);
        Assert.True(routine!.IsDone);
    }

    /// <summary>
    /// Starts a routine from inside the update phase, to test how a start there relates to the late
    /// update of the same frame.
    /// </summary>
    private sealed class StartsInUpdate : Component
    {
        public Func<IEnumerator>? Body;

        protected internal override void OnUpdate()
        {
            if (Body is null) return;
            StartRoutine(Body());
            // Clearing the body makes this a single start; otherwise each update would start
            // another routine.
            Body = null;
        }

        /// <summary>
        /// The marker goes through the static Probe.Log and shows on which side of the late update
        /// a routine resumed.
        /// </summary>
        protected internal override void OnLateUpdate() => Probe.Log?.Add($"late@{Time.FrameCount}");
    }

    [Fact]
    public void ARoutineStartedInAnUpdateResumesAfterANullInTheNextFrame()
    {
        var starter = Make("s").AddComponent<StartsInUpdate>();
        starter.Body = () => Steps("r", null, null);
        Host.Step(3);
        // After a null the routine resumes before the late update of the next frame, so r:1@2
        // stands ahead of late@2.
        Assert.Equal(new[] { "r:0@1", "late@1", "r:1@2", "late@2", "r:2@3", "late@3" }, Log);
    }

    [Fact]
    public void EndOfFrameResumesAfterLateUpdateOfTheSameFrameThenOncePerFrame()
    {
        var starter = Make("s").AddComponent<StartsInUpdate>();
        starter.Body = () => Steps("r", WaitForEndOfFrame.Instance, WaitForEndOfFrame.Instance);
        Host.Step(2);
        // Here the order turns round: r:1@1 follows late@1 in the same frame, and the second wait
        // lasts until the end of frame 2.
        Assert.Equal(new[] { "r:0@1", "late@1", "r:1@1", "late@2", "r:2@2" }, Log);
    }

    [Fact]
    public void StopRoutineStopsItsImplicitChildToo()
    {
        var owner = Owner();
        var routine = owner.StartRoutine(Parent());
        // One step takes the parent into its nested child, so the stop arrives while the child is
        // waiting; child:1 and parent:after must then be missing.
        Host.Step();
        owner.StopRoutine(routine);
        Host.Step(3);
        Assert.Equal(new[] { "parent:start@0", "child:0@1" }, Log);
    }

    [Fact]
    public void WaitingOnATweenLikeWaitableResumesWhenItIsDone()
    {
        var done = new FakeWaitable();
        Owner().StartRoutine(Steps("r", done));
        Host.Step(2);
        // The flag is set between frames 2 and 3, so the routine notices it in frame 3.
        done.IsDone = true;
        Host.Step();
        Assert.Equal(new[] { "r:0@0", "r:1@3" }, Log);
    }

    private sealed class FakeWaitable : IWaitable
    {
        public bool IsDone { get; set; }
    }

    private IEnumerator KillerOfAll()
    {
        Log.Add("killer:before");
        yield return null;
        // Killing does not cut off the body that is running: it continues to its next yield, logs
        // after-kill, and is then not resumed.
        GlobalRoutines.KillAll();
        Log.Add("killer:after-kill");
        yield return null;
        Log.Add("killer:resumed");
    }

    [Fact]
    public void GlobalKillAllFromInsideOneOfItsRoutinesResumesNothing()
    {
        GlobalRoutines.Run(Steps("other", null, null, null));
        GlobalRoutines.Run(KillerOfAll());
        Host.Step(3);
        // The other routine was started first, so it still gets its turn in frame 1 before the
        // kill.
        Assert.Equal(new[] { "other:0@0", "killer:before", "other:1@1", "killer:after-kill" }, Log);
    }

    [Fact]
    public void GlobalRoutinesSurviveSceneUnloads()
    {
        Host.Engine.Scenes.Register("Scenes/A.scene", _ => Make("a"));
        Host.Start();
        var routine = GlobalRoutines.Run(Steps("g", null, null));
        // The unload is requested while the routine has both waits ahead of it, yet its entries
        // keep their usual frames.
        Host.Engine.Scenes.UnloadSceneAsync(Host.Engine.Scenes.ActiveScene);
        Host.Step(2);
        Assert.True(routine.IsDone);
        Assert.Equal(new[] { "g:0@0", "g:1@1", "g:2@2" }, Log);
    }

    [Fact]
    public void AnExceptionEndsOnlyTheRoutineThatThrew()
    {
        var host = new Hosting.HeadlessHost(rethrowCallbackExceptions: false);
        var failures = new List<Exception>();
        host.Engine.CallbackFailed += (e, _) => failures.Add(e);
        var owner = new SceneObject("o").AddComponent<Host_>();
        var thrower = owner.StartRoutine(Throwing());
        var healthy = owner.StartRoutine(Steps("ok", null, null));
        // Both routines resume in frame 1, where the first throws; the other must still finish and
        // just one failure be reported.
        host.Step(3);
        Assert.True(thrower!.IsDone);
        Assert.True(healthy!.IsDone);
        Assert.Single(failures);
    }

    // Frames and physics steps of a quarter second, exact in binary, so that a resume time falls on a frame.
    [Theory]
    [InlineData("game", 0.5f, 1f, 2)]
    [InlineData("game", 0.5f, 0.5f, 4)]
    [InlineData("game", 0f, 0f, 1)]
    [InlineData("real", 0.5f, 0.5f, 2)]
    [InlineData("real", 0f, 0f, 1)]
    public void AWaitEndsInTheFrameItsTimeIsReached(string clock, float seconds, float timeScale, int resumeFrame)
    {
        // Game time gains 0.25 times the scale per frame: half a second at scale 0.5 grows by
        // 0.125 and ends in frame 4, while real time ignores the scale and ends in frame 2. A wait
        // of zero still costs one frame.
        Host.FrameDelta = 0.25f;
        Host.Engine.Time.FixedDeltaTime = 0.25f;
        Host.Engine.Time.TimeScale = timeScale;
        object wait = clock == "game" ? new WaitSeconds(seconds) : new WaitRealSeconds(seconds);
        Owner().StartRoutine(Steps("r", wait));
        Host.Step(5);
        Assert.Equal(new[] { "r:0@0", $"r:1@{resumeFrame}" }, Log);
    }

    [Theory]
    [InlineData("a done waitable", 0)]
    [InlineData("a finished routine", 0)]
    [InlineData("a nested body without a wait", 0)]
    [InlineData("a value it does not know", 1)]
    public void WhatARoutineYieldsDecidesTheFrameItGoesOnIn(string yielded, int resumeFrame)
    {
        var owner = Owner();
        object value = yielded switch
        {
            "a done waitable" => new FakeWaitable { IsDone = true },
            "a finished routine" => owner.StartRoutine(Steps("finished"))!,
            "a nested body without a wait" => Steps("nested"),
            _ => 42,
        };
        // Building the value may already have run a routine that logged, so its entries are
        // dropped before the real test starts.
        Log.Clear();
        owner.StartRoutine(Steps("r", value));
        Host.Step(2);
        Assert.Equal("r:0@0", Log[0]);
        // The nested body logs between the two entries of r, so only the first and last entries
        // are compared.
        Assert.Equal($"r:1@{resumeFrame}", Log[^1]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AThrowingConditionEndsItsRoutineOnlyAndIsReportedOnce(int throwingCheck)
    {
        var host = new Hosting.HeadlessHost(rethrowCallbackExceptions: false);
        var failures = new List<Exception>();
        host.Engine.CallbackFailed += (e, _) => failures.Add(e);
        var owner = new SceneObject("o").AddComponent<Host_>();
        var checks = 0;
        // The first check comes in the frame the routine yields the wait, the later ones in the frames after.
        var waiting = owner.StartRoutine(Steps("w", null, new WaitUntil(() => ++checks == throwingCheck ? throw new InvalidOperationException("boom") : false)));
        var healthy = owner.StartRoutine(Steps("ok", null, null));
        host.Step(5);
        Assert.True(waiting!.IsDone);
        Assert.True(healthy!.IsDone);
        // The null puts the first check in frame 1, so a throw on check 3 comes in frame 3. The
        // count staying there through frame 5 shows that the condition is not asked again.
        Assert.Equal(throwingCheck, checks);
        Assert.IsType<InvalidOperationException>(Assert.Single(failures));
    }

    [Fact]
    public void FinishedRoutinesAreLetGo()
    {
        var finished = StartAThousandThatFinish(Owner());
        Host.Step(2);
        // The steps have let the routines finish, so a target that survives this collection is
        // still held by something.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.DoesNotContain(finished, routine => routine.TryGetTarget(out _));
    }

    /// <summary>
    /// Without inlining, the strong references made here stay in this method's own stack frame and
    /// cannot keep routines alive in the caller during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Routine>[] StartAThousandThatFinish(Component owner) =>
        Enumerable.Range(0, 1000).Select(_ => new WeakReference<Routine>(owner.StartRoutine(OneFrame())!)).ToArray();

    private static IEnumerator OneFrame()
    {
        yield return null;
    }

    private static IEnumerator Throwing()
    {
        // The wait moves the exception into a later frame, so it arises while the host steps and
        // not inside StartRoutine.
        yield return null;
        throw new InvalidOperationException("boom");
    }
}
