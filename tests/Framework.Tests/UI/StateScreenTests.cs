/*
 * Runs the game state system against a window system filled from templates and checks which window
 * is on screen in each state. Start must come first, because States and Windows look their systems
 * up through the locator it adds. Tests then move between states by sending level and input events
 * or by calling WinGame and PauseGame, and step the host so that windows can be created,
 * registered and faded before they are checked.
 */
using YurnWorks.Systems;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Input;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Levels.Events;
using YurnWorks.Systems.Tutorial;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.MainUIWindows;

namespace YurnWorks.Tests.UI;

public sealed class StateScreenTests : WindowFixture
{
    private GameStateSystem States => Yurn.GetSystem<GameStateSystem>()!;

    private void Start() => StartWindows(
        system => system.windowPrefabs =
        [
            MainCanvasTemplate(),
            WindowTemplate<MainMenuWindow>("MainMenu"),
            WindowTemplate<GamePlayWindow>("GamePlay"),
            WindowTemplate<GameWonWindow>("GameWon"),
        ],
        () =>
        {
            // The hand template goes to the tutorial system, not into windowPrefabs with the state
            // windows.
            AddSystem<TutorialSystem>(system => system.handTutorialPrefabs = [HoldAimTemplate()]);
            AddSystem<GameStateSystem>(system => system.gameStates =
                [new GameInitialState(), new GameReadyState(), new GamePlayingState(), new GamePausedState(), new GameWonState()]);
        });

    private static void LevelArrives() => LevelLoadedEvent.Create(new LevelData(), null).Send();

    /// <summary>
    /// False also when no such window is registered, since null fails the pattern. Both flags are
    /// needed: a window still appearing is active but not yet visible.
    /// </summary>
    private bool Shown<T>() where T : BaseWindow => Windows.Get<T>() is { IsVisible: true, SceneObject.ActiveSelf: true };

    [Fact]
    public void EachStateShowsItsWindowAndTheReadyStateItsTutorialOneFrameLater()
    {
        Start();
        Host.Step(3);
        Assert.True(Shown<MainMenuWindow>());

        LevelArrives();
        Host.Step();
        // taken from the pool in that frame, registered before its own first frame
        Assert.Null(Windows.Get<HoldAimReleaseTutorial>());
        Host.Step();
        Assert.True(Windows.Get<HoldAimReleaseTutorial>()!.IsAppearing);
        Host.Step(3);
        Assert.False(Windows.Get<MainMenuWindow>()!.SceneObject.ActiveSelf);

        FirstInputEvent.Create().Send();
        Host.Step(3);
        Assert.True(Shown<GamePlayWindow>());

        States.WinGame();
        Host.Step(3);
        Assert.True(Shown<GameWonWindow>());
        Assert.False(Windows.Get<GamePlayWindow>()!.SceneObject.ActiveSelf);

        States.PauseGame();
        Host.Step(3);
        Assert.False(Windows.Get<GameWonWindow>()!.SceneObject.ActiveSelf);
        Assert.False(Windows.Get<GamePlayWindow>()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AReloadInTheReadyStatesFirstFrameShowsOneTutorialOneFrameAfterTheNewStart()
    {
        Start();
        LevelArrives();
        // No frame runs between the two loads, so the tutorial still pending from the first one
        // must not be shown as well.
        LevelArrives();
        Host.Step(2);

        Assert.Single(Windows.Windows.OfType<HoldAimReleaseTutorial>());
    }

    [Fact]
    public void AStateWindowIsReusedWhileItLives()
    {
        Start();
        Host.Step(3);
        LevelArrives();
        Host.Step(3);
        FirstInputEvent.Create().Send();
        Host.Step(3);
        var gamePlay = Windows.Get<GamePlayWindow>();
        Assert.NotNull(gamePlay);

        LevelArrives();
        Host.Step(3);
        FirstInputEvent.Create().Send();
        Host.Step(3);

        // Identity is the point here: a newly created gameplay window would pass the Shown check
        // too.
        Assert.Same(gamePlay, Windows.Get<GamePlayWindow>());
        Assert.True(Shown<GamePlayWindow>());
    }
}
