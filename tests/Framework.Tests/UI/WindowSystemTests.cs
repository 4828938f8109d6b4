/*
 * Pins down how windows appear, disappear, wait for child windows, register, get created from
 * templates and behave on quit. Tests start the system with StartWindows, place a window or author
 * a template, and advance time with Host.Step. They then compare flags and the step names that
 * ProbeWindow records. The step counts matter, because appearing and disappearing are spread over
 * frames and a new window can only be looked up after a frame has run.
 */
using Pulp;
using Pulp.Rendering;
using Pulp.UI;
using YurnWorks.Systems.Cameras;
using YurnWorks.Systems.Windows;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Tests.UI;

public sealed class WindowSystemTests : WindowFixture
{
    [Fact]
    public void AnAppearBecomesVisibleOnlyAfterItsOneFrameProgressAndASecondCallInTheSameFrameDoesNothing()
    {
        StartWindows();
        var window = PlaceWindow<ProbeWindow>("Window");
        // Raycasts are switched off first, so that finding them on below can only be the work of
        // Appear.
        window.SetBlocksRaycasts(false);
        Host.Step();

        window.Appear();
        window.Appear();
        Assert.True(window.IsAppearing);
        Assert.True(window.CanvasGroup.BlocksRaycasts);
        // the call's frame has passed between steps; the next frame runs the one-frame progress
        Host.Step();
        Assert.False(window.IsVisible);
        Host.Step();

        Assert.True(window.IsVisible);
        Assert.False(window.IsAppearing);
        // A single "pre-appear" proves that the second call was dropped rather than queued.
        Assert.Equal(["initialize", "pre-appear", "appeared"], window.Steps);
    }

    [Fact]
    public void AnAppearOnAVisibleWindowRunsTheWholeSequenceAgain()
    {
        StartWindows();
        var window = PlaceWindow<ProbeWindow>("Window");
        window.Appear();
        Host.Step(3);

        // The window is fully visible by now, so this call is a new request and not a repeat
        // within a running sequence. Initialisation is not part of what runs again.
        window.Appear();
        Host.Step(3);

        Assert.True(window.IsVisible);
        Assert.Equal(["initialize", "pre-appear", "appeared", "pre-appear", "appeared"], window.Steps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASequenceStoppedFromOutsideDoesNotRefuseTheNextRequest(bool appear)
    {
        StartWindows();
        var window = PlaceWindow<ProbeWindow>("Window");
        // Five frames of progress guarantee that the sequence is unfinished when it is stopped,
        // and seven steps are enough to complete it. The disappear case first needs a visible
        // window, hence the extra Appear.
        window.appearFrames = 5;
        if (!appear) window.Appear();
        Host.Step(7);
        Action request = appear ? () => window.Appear() : () => window.Disappear();
        request();
        // Kills the routine midway, so its completion step never runs. The second request must not
        // be mistaken for a duplicate of the dead one.
        window.StopAllRoutines();

        request();
        Host.Step(7);

        Assert.Equal(appear, window.IsVisible);
        Assert.False(window.IsAppearing || window.IsDisappearing);
    }

    [Fact]
    public void AnInactiveWindowIsActivatedAndInitialisedByItsAppear()
    {
        StartWindows();
        var obj = new SceneObject("Window");
        // Deactivated before the window component is added, so nothing has initialised the window
        // by the time Appear is called.
        obj.SetActive(false);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<CanvasGroup>();
        var window = obj.AddComponent<ProbeWindow>();
        Assert.False(window.IsInitialized);

        window.Appear();

        Assert.True(obj.ActiveSelf);
        Assert.True(window.IsInitialized);
        Assert.Equal(["initialize", "pre-appear"], window.Steps);
    }

    [Fact]
    public void AParentWaitsForItsChildAndDeactivatesOnlyItself()
    {
        StartWindows();
        var parent = PlaceWindow<ProbeWindow>("Parent");
        var child = PlaceWindow<OtherProbeWindow>("Child", parent.Transform);
        // The child takes four frames against the parent's one, so a parent that is still not
        // visible after four steps must be waiting for the child.
        child.appearFrames = 4;
        Host.Step();

        parent.Appear();
        Assert.True(child.IsAppearing);
        Assert.Equal([child], parent.Windows);
        Host.Step(4);
        Assert.True(child.IsAppearing);
        Assert.False(parent.IsVisible);
        Host.Step(2);
        Assert.True(child.IsVisible);
        Assert.True(parent.IsVisible);

        parent.Disappear(disactivate: true);
        Assert.True(child.IsDisappearing);
        Host.Step(3);

        Assert.False(parent.SceneObject.ActiveSelf);
        // ActiveSelf reports an object's own flag, so the child keeps true even though its parent
        // is now inactive. It was hidden by its own disappear sequence.
        Assert.True(child.SceneObject.ActiveSelf);
        Assert.False(child.IsVisible);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADisappearEndsHiddenWithRaycastsOffAndDeactivatesOnlyWhenAsked(bool disactivate)
    {
        StartWindows();
        var window = PlaceWindow<ProbeWindow>("Window");
        window.Appear();
        Host.Step(3);

        window.Disappear(disactivate: disactivate);
        // Input is cut off at the call itself, before any frame of the disappear sequence has run.
        Assert.False(window.CanvasGroup.BlocksRaycasts);
        Host.Step(2);

        Assert.False(window.IsVisible);
        Assert.False(window.IsDisappearing);
        Assert.False(window.CanvasGroup.BlocksRaycasts);
        Assert.Equal(!disactivate, window.SceneObject.ActiveSelf);
        Assert.Equal(["initialize", "pre-appear", "appeared", "pre-disappear", "disappeared"], window.Steps);
    }

    [Fact]
    public void ADisappearOnAnInactiveWindowChangesNothing()
    {
        StartWindows();
        var window = PlaceWindow<ProbeWindow>("Window");
        window.SceneObject.SetActive(false);

        window.Disappear();

        Assert.False(window.IsDisappearing);
        // The request is refused before its first hook, so a subclass gets no OnPreDisappear call
        // for a window that is inactive.
        Assert.DoesNotContain("pre-disappear", window.Steps);
    }

    [Fact]
    public void TheBlockerHidesWhenTheAppearCompletes()
    {
        StartWindows();
        var window = PlaceWindow<ProbeWindow>("Window");
        window.blockerObject = new SceneObject("Blocker", window.Transform);

        window.Appear();
        // The blocker has to stay up from the call until the progress ends, which the two checks
        // on either side of the steps cover.
        Assert.True(window.blockerObject.ActiveSelf);
        Host.Step(3);

        Assert.False(window.blockerObject.ActiveSelf);
    }

    [Fact]
    public void GetFindsTheLatestRegisteredWindowAndTheEarlierOneOnceThatIsGone()
    {
        StartWindows();
        var first = PlaceWindow<ProbeWindow>("First");
        var second = PlaceWindow<ProbeWindow>("Second");
        // Adding the component does not register the window; that takes a frame, so a lookup in
        // the same frame finds nothing.
        Assert.Null(Windows.Get<ProbeWindow>());
        Host.Step();

        Assert.Same(second, Windows.Get<ProbeWindow>());
        Assert.Same(second, Windows.Get<IWindow>());
        EngineObject.Destroy(second.SceneObject);
        Host.Step();

        Assert.Same(first, Windows.Get<ProbeWindow>());
        // Lookup matches the requested type or types derived from it. OtherProbeWindow derives
        // from ProbeWindow, so a plain ProbeWindow does not satisfy this request.
        Assert.Null(Windows.Get<OtherProbeWindow>());
    }

    [Fact]
    public void TwoForceGetsBeforeTheFirstCopyRegistersMakeTwoCopiesAsRootsOfTheActiveScene()
    {
        var template = WindowTemplate<ProbeWindow>("Probe");
        StartWindows(system => system.windowPrefabs = [WindowTemplate<OtherProbeWindow>("Other"), template]);

        var first = Windows.ForceGet<ProbeWindow>()!;
        // ForceGet creates a copy when no registered window matches. The first copy is not
        // registered until the next frame, so this call makes another; after the step the same
        // call returns the existing second copy.
        var second = Windows.ForceGet<ProbeWindow>()!;
        Assert.NotSame(first, second);
        // Creation initialises the copy but does not start its appear sequence.
        Assert.Equal(["initialize"], first.Steps);
        Host.Step();

        Assert.Same(second, Windows.Get<ProbeWindow>());
        Assert.Null(first.Transform.Parent);
        Assert.Same(Host.Engine.Scenes.ActiveScene, first.SceneObject.Scene);
        Assert.Same(second, Windows.ForceGet<ProbeWindow>());
    }

    [Fact]
    public void AScreenSpaceCameraWindowIsCreatedFacingTheUiCameraAtPlaneDistance100()
    {
        var template = WindowTemplate<ProbeWindow>("Probe", (window, _) =>
        {
            window.cameraRenderMode = CanvasRenderMode.ScreenSpaceCamera;
            var canvas = window.SceneObject.AddComponent<Canvas>();
            // Any value other than 100 will do, so that the final check proves that creation
            // overwrote the template's distance.
            canvas.PlaneDistance = 7f;
        });
        StartWindows(system => system.windowPrefabs = [template]);
        // The camera is found by its tag and has to exist before Create is called.
        var uiCamera = new SceneObject("UI") { Tag = CameraSystem.UICameraTag }.AddComponent<Camera>();

        var canvas = Windows.Create<ProbeWindow>()!.Canvas!;

        Assert.Equal(CanvasRenderMode.ScreenSpaceCamera, canvas.RenderMode);
        Assert.Same(uiCamera, canvas.WorldCamera);
        Assert.Equal(100f, canvas.PlaneDistance);
    }

    [Fact]
    public void AMissingTemplateIsLoggedAndShowingTheMissingWindowDoesNothing()
    {
        StartWindows();

        var window = Windows.ForceGet<ProbeWindow>();
        // The variable is null here. The call works because Show is an extension method that
        // accepts a null window.
        window.Show();
        Windows.Show<ProbeWindow>();
        Windows.Hide<ProbeWindow>();

        Assert.Null(window);
        Assert.False(Windows.IsVisible<ProbeWindow>());
        Assert.Contains(Log, l => l.StartsWith("Error:", StringComparison.Ordinal) && l.Contains(nameof(ProbeWindow)));
    }

    [Fact]
    public void WindowsDestroyedDuringQuitStayListed()
    {
        StartWindows();
        PlaceWindow<ProbeWindow>("Window");
        Host.Step();
        // Kept in a local so that the check after quitting does not depend on the locator still
        // finding the system.
        var system = Windows;

        Host.Engine.Quit();

        // Outside of quitting, a destroyed window drops out of lookup; during quit the list is
        // left as it was.
        Assert.Single(system.Windows);
    }
}
