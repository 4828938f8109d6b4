/*
 * Feeds a simulated pointer into a test canvas and checks which input events the input system
 * sends. Its gate, IsEnabled, starts closed, opens when the tutorial has appeared and closes when
 * a level unloads; a level load makes the next accepted press count as the first input. Start
 * registers a recorder for each event before the host starts, and Taken hands over the recorded
 * names in order and empties the list. The pointer helpers step the host after each change, so
 * that a press and its release fall in different frames.
 */
using System.Numerics;
using Pulp;
using Pulp.Hosting;
using Pulp.Input;
using Pulp.Rendering;
using Pulp.UI;
using YurnWorks.Systems;
using YurnWorks.Systems.Cameras;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Input;
using YurnWorks.Systems.Input.Events;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Levels.Events;
using YurnWorks.Systems.Tutorial;

namespace YurnWorks.Tests.Flow;

public sealed class InputSystemTests : FrameworkFixture
{
    /// <summary>
    /// Counts presses that reach its own canvas, independent of the input system.
    /// </summary>
    public sealed class DownCounter : Component, IPointerDownListener
    {
        public int Downs { get; private set; }

        public void OnPointerDown(PointerEvent e) => Downs++;
    }

    private readonly List<string> sent = new();
    private readonly SimulatedPointer pointer;
    private Canvas canvas = null!;
    private Camera uiCamera = null!;

    /// <summary>
    /// The base constructor has already supplied Host at this point, so the simulated pointer is in
    /// place before a test starts the system.
    /// </summary>
    public InputSystemTests() => pointer = HeadlessBackends.Install(Host.Engine).Pointer;

    private InputSystem Input => Yurn.GetSystem<InputSystem>()!;

    private void Start()
    {
        Record<FirstInputEvent>("first");
        Record<OnPointerDownEvent>("down");
        Record<OnPointerUpEvent>("up");
        Record<OnPointerTapEvent>("tap");
        Record<OnPanBeganEvent>("began");
        Record<OnPanExecutingEvent>("moving");
        Record<OnPanEndedEvent>("ended");
        StartWith(_ =>
        {
            AddLocator();
            uiCamera = new SceneObject("UI Camera") { Tag = CameraSystem.UICameraTag }.AddComponent<Camera>();
            uiCamera.Orthographic = true;
            AddSystem<InputSystem>();
            // Made during start-up so that the system sets it up; a canvas added later forwards
            // nothing, as the last test shows.
            canvas = TestInputCanvas.Make();
        });
    }

    private void Record<E>(string name) where E : CustomEvent => EventManager.RegisterHandler<E>(_ => sent.Add(name));

    private static void LevelUnloads() => LevelUnloadedEvent.Create().Send();

    private static void LevelLoads() => LevelLoadedEvent.Create(new LevelData(), null).Send();

    private static void TutorialAppears() => TutorialAppearingCompletedEvent.Create().Send();

    /// <summary>
    /// Copies before clearing, so the caller keeps the names. Some tests call it only to discard
    /// what came before.
    /// </summary>
    private string[] Taken()
    {
        var taken = sent.ToArray();
        sent.Clear();
        return taken;
    }

    /// <summary>
    /// Press and release happen at one spot with no move between them, which makes this a tap and
    /// not a drag.
    /// </summary>
    private void Tap()
    {
        pointer.MoveTo(new Vector2(500, 900));
        pointer.Press();
        Host.Step();
        pointer.Release();
        Host.Step();
    }

    private void Press(Vector2 at)
    {
        pointer.MoveTo(at);
        pointer.Press();
        Host.Step();
    }

    private void MoveTo(Vector2 at)
    {
        pointer.MoveTo(at);
        Host.Step();
    }

    private void Release()
    {
        pointer.Release();
        Host.Step();
    }

    [Fact]
    public void TheCanvasIsDrawnThroughTheUICameraAtPlaneDistanceHundred()
    {
        Start();

        Assert.Equal(CanvasRenderMode.ScreenSpaceCamera, canvas.RenderMode);
        Assert.Same(uiCamera, canvas.WorldCamera);
        Assert.Equal(100f, canvas.PlaneDistance);
        Assert.False(Input.IsEnabled);
    }

    [Fact]
    public void TheFirstPressAfterALevelLoadIsAnnouncedBeforeItsPointerDown()
    {
        Start();
        LevelLoads();
        TutorialAppears();

        Tap();
        Assert.Equal(new[] { "first", "down", "up", "tap" }, Taken());
        Tap();
        Assert.Equal(new[] { "down", "up", "tap" }, Taken());

        // Loading again without an unload leaves the gate open but arms the first input once more.
        LevelLoads();
        Tap();
        Assert.Equal(new[] { "first", "down", "up", "tap" }, Taken());
    }

    [Fact]
    public void PressesWhileTheGateIsClosedSendNothingAndLeaveTheFirstInputPending()
    {
        Start();
        LevelLoads();
        // A press at a closed gate must not use up the first input, or the tap after the tutorial
        // would lack "first".
        Tap();
        Assert.Empty(Taken());

        TutorialAppears();
        Tap();

        Assert.Equal(new[] { "first", "down", "up", "tap" }, Taken());
    }

    [Fact]
    public void ADragSendsBeganMovesAndEndWhileTheGateIsOpen()
    {
        Start();
        TutorialAppears();
        // Uses up any first input still waiting, so the drag's own list cannot begin with "first".
        Tap();
        Taken();

        Press(new Vector2(300, 300));
        MoveTo(new Vector2(300, 400));
        MoveTo(new Vector2(300, 500));
        MoveTo(new Vector2(300, 600));
        Release();

        // The first move yields both "began" and "moving", so three moves give three "moving"
        // entries. "up" comes before "ended", and a drag sends no "tap".
        Assert.Equal(new[] { "down", "began", "moving", "moving", "moving", "up", "ended" }, Taken());
    }

    [Fact]
    public void ADragEndedAfterTheGateClosedSendsNoEnd()
    {
        Start();
        TutorialAppears();
        Press(new Vector2(300, 300));
        MoveTo(new Vector2(300, 500));
        Taken();

        // The gate closes in the middle of the drag, so the later move, the release and the end of
        // the pan all stay silent.
        LevelUnloads();
        MoveTo(new Vector2(300, 700));
        Release();

        Assert.Empty(Taken());
    }

    [Fact]
    public void AReloadClosesTheGateUntilTheTutorialHasAppearedAgain()
    {
        Start();
        LevelLoads();
        TutorialAppears();
        Tap();
        Taken();

        LevelUnloads();
        Assert.False(Input.IsEnabled);
        Tap();
        // Loading the level alone does not reopen the gate; this tap is ignored and leaves the
        // first input pending.
        LevelLoads();
        Tap();
        Assert.Empty(Taken());

        TutorialAppears();
        Assert.True(Input.IsEnabled);
        Tap();
        Assert.Equal(new[] { "first", "down", "up", "tap" }, Taken());
    }

    [Fact]
    public void ACanvasTheSystemHasNotSetUpForwardsNothing()
    {
        Start();
        TutorialAppears();
        // Removes the canvas the system did set up, so the tap can only land on the late one.
        EngineObject.DestroyImmediate(canvas.SceneObject);
        var late = TestInputCanvas.Make();
        // Gets the same mode and camera by hand, leaving the system's own set-up as the difference
        // under test.
        late.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        late.WorldCamera = uiCamera;
        var reached = late.SceneObject.AddComponent<DownCounter>();
        Host.Step();

        Tap();

        // The press did arrive, so the empty event list means it was not forwarded, not that the
        // pointer missed.
        Assert.Equal(1, reached.Downs);
        Assert.Empty(Taken());
    }
}
