/*
 * Plays the start of the game end to end: launch, automatic first level, a drag that starts play,
 * a win, and the load of the next level. Launch wires the state, level, tutorial and input systems
 * together, and the test then steps frames and drags the pointer. Events sent between the systems
 * do the rest, so a failure here can come from the way they work together even when each passes
 * its own tests.
 */
using System.Numerics;
using Pulp;
using Pulp.Hosting;
using Pulp.Input;
using Pulp.Rendering;
using Pulp.Templates;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.Cameras;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Input;
using YurnWorks.Systems.Input.Events;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Levels.LevelController;
using YurnWorks.Systems.Levels.Managers;
using YurnWorks.Systems.Tutorial;
using YurnWorks.Systems.Windows;

namespace YurnWorks.Tests.Flow;

/// <summary>The first scene as the game authors it, played from launch through a won level into the next one.</summary>
public sealed class LevelFlowTests : SceneFlowFixture
{
    private readonly SimulatedPointer pointer;

    public LevelFlowTests()
    {
        // Installed in the constructor, so the pointer exists before Launch starts the systems.
        pointer = HeadlessBackends.Install(Host.Engine).Pointer;
    }

    private GameStateSystem States => Yurn.GetSystem<GameStateSystem>()!;

    private InputSystem Input => Yurn.GetSystem<InputSystem>()!;

    /// <summary>
    /// Adds the main canvas to the windows the base fixture already offers.
    /// </summary>
    protected override List<BaseWindow> WindowTemplates() => [.. base.WindowTemplates(), MainCanvasTemplate()];

    private void Launch()
    {
        var content = Template.Build("content", root => root.AddComponent<DefaultLevelController>());
        // All 16 levels share one content template and differ only in ID, so progress is read from
        // the level number and not from the content.
        var list = new AllLevels { Levels = [.. Enumerable.Range(0, 16).Select(i => (BaseLevel)new LevelData { ID = $"{i}", LevelController = content })] };
        EventManager.RegisterHandler<FirstInputEvent>(_ => Record.Add("first"));
        EventManager.RegisterHandler<OnPointerDownEvent>(_ => Record.Add("down"));
        EventManager.RegisterHandler<OnPanBeganEvent>(_ => Record.Add("began"));
        EventManager.RegisterHandler<OnPanEndedEvent>(_ => Record.Add("ended"));
        StartScenes(() =>
        {
            new SceneObject("UI Camera") { Tag = CameraSystem.UICameraTag }.AddComponent<Camera>().Orthographic = true;
            AddSystem<AppSystem>();
            // Lists only the states this run passes through; asking for pause or fail would find
            // no state here.
            AddSystem<GameStateSystem>(system => system.gameStates = [new GameInitialState(), new GameReadyState(), new GamePlayingState(), new GameWonState()]);
            var levels = AddSystem<LevelSystem>(system => system.allLeves = list);
            new SceneObject("Default", levels.Transform).AddComponent<DefaultLevelController>();
            AddSceneSystem(GamePath);
            AddSystem<TutorialSystem>(system => system.handTutorialPrefabs = [HoldAimTemplate()]);
            AddSystem<InputSystem>();
            TestInputCanvas.Make();
            AddSystem<LevelSpawnManager>();
        }, GamePath);
        // Drops what start-up recorded.
        Record.Clear();
    }

    private void Drag()
    {
        // Press, move and release each get their own step, so the 300 units of travel are seen as
        // a pan and not a tap.
        pointer.MoveTo(new Vector2(500, 500));
        pointer.Press();
        Host.Step();
        pointer.MoveTo(new Vector2(500, 800));
        Host.Step();
        pointer.Release();
        Host.Step();
    }

    [Fact]
    public void ALevelLoadsByItselfOpensInputWithTheTutorialAndTheFirstPressStartsPlay()
    {
        Launch();
        Assert.False(Input.IsEnabled);

        Host.Step(30);
        Assert.IsType<GameReadyState>(States.CurrentGameState);
        Assert.True(Input.IsEnabled);
        Record.Clear();

        Drag();
        Assert.Equal(new[] { "first", "down", "began", "ended" }, Record);
        // The test never calls StartGame: the first press itself takes the game from ready to
        // playing.
        Assert.True(States.IsGamePlaying);

        States.WinGame();
        Yurn.GetSystem<LevelSystem>()!.ConfigureAndLoadLevel();
        // Keeps a value only when it changes, so 120 frames shrink to the sequence of switches:
        // open, closed once for the reload, open again.
        var gate = new List<bool> { Input.IsEnabled };
        for (var frame = 0; frame < 120; frame++)
        {
            Host.Step();
            if (gate[^1] != Input.IsEnabled) gate.Add(Input.IsEnabled);
        }
        Assert.Equal(new[] { true, false, true }, gate);
        Record.Clear();
        Drag();

        // The test does not raise the level itself, and loading alone repeats the current one, so
        // the step to level 2 comes from the win.
        Assert.Equal(2, Yurn.GetSystem<LevelSystem>()!.CurrentLevelNumber);
        Assert.Equal(new[] { "first", "down", "began", "ended" }, Record);
        // The controller under the level system has the same component, so the count is limited to
        // the game scene, where one copy must remain.
        Assert.Single(SceneObject.FindAll<DefaultLevelController>(), c => c.SceneObject.Scene.Name == "Game");
    }
}
