/*
 * Fixes the order in which the engine calls components, from creation through updates to
 * destruction and quitting. Probe components write entries such as "obj:create" to a shared Log
 * while the host is started, stepped or closed, and the tests compare the whole list, so an extra,
 * missing or swapped call fails. Some tests clear the Log first to leave set-up calls out. Others
 * cover what depends on the same machinery: delayed destruction, physics steps in game time,
 * lookups in the hierarchy and disposal of modules.
 */
namespace Pulp.Tests.Core;

public class LifecycleTests : EngineFixture
{
    [Fact]
    public void SceneStartRunsCreationAndEnableAsPairsInExecutionOrderThenAuthoredOrder()
    {
        Host.Engine.Scenes.Register("Scenes/Start.scene", _ =>
        {
            // The authored order is late, plain, early, plain2. Execution order puts early first
            // and late last; the two plain probes tie and keep the order in which they were added.
            Make("late").AddComponent<LateProbe>();
            Make("plain").AddComponent<Probe>();
            Make("early").AddComponent<EarlyProbe>();
            Make("plain2").AddComponent<Probe>();
        });
        Host.Start();
        Host.Step();

        Assert.Equal(new[]
        {
            "early:create", "early:enable", "plain:create", "plain:enable", "plain2:create", "plain2:enable", "late:create", "late:enable",
            "early:resume", "plain:resume", "plain2:resume", "late:resume",
            "early:first", "plain:first", "plain2:first", "late:first",
            "early:update", "plain:update", "plain2:update", "late:update",
        }, Log);
    }

    private sealed class Seeker : Component
    {
        public LateProbe? Found;

        protected internal override void OnCreate()
        {
            // Runs before the late probe's own OnCreate, so a component found this way may not
            // have been set up yet.
            Found = SceneObject.FindFirst<LateProbe>();
            Probe.Log?.Add("seeker:create");
        }
    }

    [Fact]
    public void SceneWideSearchDuringCreationSeesComponentsNotCreatedYet()
    {
        Seeker? seeker = null;
        Host.Engine.Scenes.Register("Scenes/A.scene", _ =>
        {
            seeker = Make("seeker").AddComponent<Seeker>();
            Make("late").AddComponent<LateProbe>();
        });
        Host.Start();

        Assert.NotNull(seeker!.Found);
        Assert.Equal(new[] { "seeker:create", "late:create", "late:enable", "late:resume" }, Log);
    }

    private sealed class SelfRemover : Probe
    {
        protected internal override void OnCreate()
        {
            base.OnCreate();
            // Being destroyed inside OnCreate cancels the enable that would follow, and since the
            // component was not enabled, its destroy comes without a disable.
            DestroyImmediate(this);
        }
    }

    [Fact]
    public void AddingToAnActiveObjectRunsCreateAndEnableInsideTheCall()
    {
        var obj = Make("obj");
        obj.AddComponent<Probe>();
        Assert.Equal(new[] { "obj:create", "obj:enable" }, Log);

        Log.Clear();
        var remover = obj.AddComponent<SelfRemover>();
        Assert.Equal(new[] { "obj:create", "obj:destroy" }, Log);
        Assert.False(remover.IsAlive);
        Assert.Null(obj.GetComponent<SelfRemover>());
    }

    [Fact]
    public void InactiveObjectsDeferCreationUntilFirstActivation()
    {
        var parent = Make("parent");
        parent.SetActive(false);
        Make("child", parent.Transform).AddComponent<Probe>();
        Host.Step();
        Assert.Empty(Log);

        parent.SetActive(true);
        Host.Step();
        // This second round trip logs only disable and enable: create and first are not repeated
        // when an object is shown again.
        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(new[] { "child:create", "child:enable", "child:first", "child:update", "child:disable", "child:enable" }, Log);
    }

    [Fact]
    public void DisabledComponentGetsNoUpdateAndStartsWhenFirstEnabled()
    {
        var probe = Make("obj").AddComponent<Probe>();
        probe.Enabled = false;
        // The two disabled frames log nothing, and first is held back until the frame after the
        // probe is enabled again.
        Host.Step(2);
        probe.Enabled = true;
        Host.Step();

        Assert.Equal(new[] { "obj:create", "obj:enable", "obj:disable", "obj:enable", "obj:first", "obj:update" }, Log);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameThenDisablesAllBeforeDestroyingAll()
    {
        var root = Make("root");
        root.AddComponent<Probe>();
        Make("child", root.Transform).AddComponent<Probe>();
        Host.Step();
        Log.Clear();

        EngineObject.Destroy(root);
        // A repeated Destroy in the same frame has no further effect: the log below has one
        // disable and one destroy per probe.
        EngineObject.Destroy(root);
        Assert.True(root.IsAlive);
        // Objects marked for destruction still get this frame's update. The whole tree is then
        // disabled before any part is destroyed, parent before child in both rounds.
        Host.Step();

        Assert.False(root.IsAlive);
        Assert.Equal(new[] { "root:update", "child:update", "root:disable", "child:disable", "root:destroy", "child:destroy" }, Log);
        Assert.Empty(Host.Engine.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void DelayedDestroyFollowsGameTime()
    {
        var obj = Make("obj");
        EngineObject.Destroy(obj, 0.5f);
        Host.Engine.Time.TimeScale = 0.5f;
        // The delay counts scaled time: at half speed 0.9 s is 0.45 s of game time, short of 0.5,
        // and the next 0.2 s brings it to 0.55.
        Host.StepSeconds(0.9f);
        Assert.True(obj.IsAlive);
        Host.StepSeconds(0.2f);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void DestroyingAComponentLeavesTheObject()
    {
        var obj = Make("obj");
        var probe = obj.AddComponent<Probe>();
        EngineObject.DestroyImmediate(probe);
        // Destroying a component that is already gone does nothing, so disable and destroy are
        // logged once.
        EngineObject.DestroyImmediate(probe);

        Assert.True(obj.IsAlive);
        Assert.Empty(obj.Components);
        Assert.Equal(new[] { "obj:create", "obj:enable", "obj:disable", "obj:destroy" }, Log);
    }

    [Fact]
    public void QuitReachesEveryComponentBeforeAnythingIsDestroyed()
    {
        Make("a").AddComponent<Probe>();
        Make("b").AddComponent<Probe>();
        Log.Clear();
        // Pause and then quit go round all components first. After that the objects go one at a
        // time, disable directly followed by destroy, unlike a destroyed tree, which is disabled
        // as a whole first.
        Host.Close();

        Assert.Equal(new[] { "a:pause", "b:pause", "a:quit", "b:quit", "a:disable", "a:destroy", "b:disable", "b:destroy" }, Log);
    }

    private sealed class Stepper : Component
    {
        public int Steps;
        public float SeenDelta;
        protected internal override void OnPhysicsStep()
        {
            Steps++;
            SeenDelta = Time.DeltaTime;
        }
    }

    /// <summary>
    /// A step covers 0.02 s of game time: ten frames of 0.01 s make 0.1 s, hence 5 steps, and ten
    /// of 0.02 s at half speed come to the same. A time scale of 0 stops physics. Inside a step
    /// DeltaTime is the fixed 0.02, whatever the frame length or scale.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(0.01f, 1f, 10, 5)]
    [InlineData(0.02f, 0.5f, 10, 5)]
    [InlineData(0.02f, 0f, 10, 0)]
    public void PhysicsStepsFollowGameTime(float frameDelta, float timeScale, int frames, int expectedSteps)
    {
        var stepper = Make("s").AddComponent<Stepper>();
        Host.FrameDelta = frameDelta;
        Host.Engine.Time.TimeScale = timeScale;
        Host.Step(frames);

        Assert.Equal(expectedSteps, stepper.Steps);
        if (expectedSteps > 0) Assert.Equal(0.02f, stepper.SeenDelta);
    }

    [Fact]
    public void LookupsWalkTheHierarchyDepthFirstWithOwnComponentsFirst()
    {
        var root = Make("root");
        var a = Make("a", root.Transform);
        var a1 = Make("a1", a.Transform);
        var b = Make("b", root.Transform);
        var inA1 = a1.AddComponent<Probe>();
        var inB = b.AddComponent<Probe>();
        var onA = a.AddComponent<EarlyProbe>();
        // Hides a together with its child a1, so searches that skip inactive objects are left with
        // inB.
        a.SetActive(false);

        Assert.Same(inB, root.GetComponentInChildren<Probe>());
        Assert.Same(onA, root.GetComponentInChildren<Probe>(includeInactive: true));
        // onA was added last yet comes before inA1, because an object's own components precede
        // those of its children.
        Assert.Equal(new Probe[] { onA, inA1, inB }, root.GetComponentsInChildren<Probe>(includeInactive: true));
        // The upward lookup finds onA without includeInactive, although a is switched off.
        Assert.Same(onA, a1.GetComponentInParent<EarlyProbe>());
        Assert.Equal(new Probe[] { inB }, SceneObject.FindAll<Probe>());
        b.Tag = "Wall";
        Assert.Same(b, SceneObject.FindWithTag("Wall"));
        a1.Tag = "Hidden";
        Assert.Null(SceneObject.FindWithTag("Hidden"));
    }

    private sealed class DisposableModule : IEngineModule, IDisposable
    {
        public int Disposed;
        public void Run(FramePhase phase) { }
        public void Dispose() => Disposed++;
    }

    [Fact]
    public void QuitReleasesEachDisposableModuleOnce()
    {
        var module = new DisposableModule();
        // One module registered for two phases must still be disposed once, not once per phase.
        Host.Engine.AddModule(module, FramePhase.FixedStep, FramePhase.Render);
        Host.Engine.Quit();
        Assert.Equal(1, module.Disposed);
    }
}
