/*
 * Runs a whole game start twice, once without a save and once with the save that the first run
 * left. BuildFirstScene creates the systems in an unhelpful order, and the log then shows the
 * order in which they really woke. Pausing the engine writes the file, Restart stands for a new
 * process, and the second start must load the same values. The file is compared as readable lines
 * made by FileEntries and Show.
 */
using Pulp;
using Pulp.Scenes;
using Pulp.Templates;
using Pulp.UI;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Save;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.MainUIWindows;
using YurnWorks.Tests.Flow;

namespace YurnWorks.Tests;

public sealed class StartUpTests : FrameworkFixture
{
    /// <summary>
    /// Lists the entries in the order they appear in the file, each as key, type name and value, so
    /// a change of key, type or order fails the test.
    /// </summary>
    private static readonly string[] DefaultFile =
    [
        "Yurn.Game.GamesStarted=Int32:0",
        "Yurn.Game.GamesWon=Int32:0",
        "Yurn.Game.GamesFailed=Int32:0",
        "Yurn.Game.IsNewUser=Boolean:True",
        "Yurn.Game.History=Stack:GameInitialState",
        "Yurn.Level.CurrentLevelNumber=Int32:1",
        "Yurn.Level.HighestLevelNumber=Int32:1",
    ];

    // Authored against the wake order on purpose: the systems' order must come from their classes.
    private static void BuildFirstScene(Scene _)
    {
        var levels = new SceneObject("LevelSystem").AddComponent<LevelSystem>();
        levels.allLeves = new AllLevels
        {
            Levels = Enumerable.Range(0, 16).Select(_ => (BaseLevel)new LevelData { levelControllerType = typeof(LevelSystemTests.TestController) }).ToList(),
        };
        new SceneObject("Controller", levels.Transform).AddComponent<LevelSystemTests.TestController>();
        new SceneObject("GameStateSystem").AddComponent<GameStateSystem>().gameStates =
            [new GameInitialState(), new GameReadyState(), new GamePlayingState(), new GameWonState()];
        new SceneObject("AppSystem").AddComponent<AppSystem>();
        new SceneObject("WindowSystem").AddComponent<WindowSystem>().windowPrefabs = [MainMenuTemplate()];
        new SceneObject("Yurn").AddComponent<Yurn>();
    }

    /// <summary>
    /// Builds the window prefab in code, with the window component added after the RectTransform
    /// and CanvasGroup on the same root.
    /// </summary>
    private static MainMenuWindow MainMenuTemplate() => Template.Build("MainMenu", root =>
    {
        root.AddComponent<RectTransform>();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<MainMenuWindow>();
    }).GetRootComponent<MainMenuWindow>()!;

    private string[] FileEntries => ReadSave(File.ReadAllBytes(SaveFile)).Select(Show).ToArray();

    /// <summary>
    /// A stack would print only its type name, so its entries are joined by their short names,
    /// newest first.
    /// </summary>
    private static string Show(KeyValuePair<string, object> entry) => entry.Value switch
    {
        Stack<Type> stack => $"{entry.Key}=Stack:{string.Join(",", stack.Select(t => t.Name))}",
        _ => $"{entry.Key}={entry.Value.GetType().Name}:{entry.Value}",
    };

    [Fact]
    public void AFirstRunWakesTheSystemsInOrderWritesAtThePauseAndTheNextProcessLoadsItBack()
    {
        StartWith(BuildFirstScene);
        Host.Step(10);

        Assert.Equal(new[]
        {
            "Message: First run...",
            "Message: First run...",
            "Message: First run...",
            "Message: Newly initialized current state added to history: GameInitialState",
            "Message: Current state: YurnWorks.Systems.GameStates.GameInitialState",
        }, Log);
        // The scene built above contains no SaveSystem, yet one is found, on an object of its own
        // name.
        Assert.Equal("SaveSystem", Yurn.GetSystem<SaveSystem>()!.SceneObject.Name);
        // Ten frames of play write nothing to disk; the file appears with the pause.
        Assert.False(File.Exists(SaveFile));

        Host.Engine.SetPaused(true);

        Assert.Equal(DefaultFile, FileEntries);
        // The backup holds the same bytes as the file, in Base64 text.
        Assert.Equal(Convert.ToBase64String(File.ReadAllBytes(SaveFile)), FlushedBackup);

        Restart();
        StartWith(BuildFirstScene);

        Assert.Contains("Message: Loading from local...", Log);
        // The log carries on across the restart, so the five messages of the first run are skipped
        // before looking for another first run.
        Assert.DoesNotContain("Message: First run...", Log.Skip(5));
        // The history was loaded with one initial state, and this start pushed its own on top.
        Assert.Equal(new[] { typeof(GameInitialState), typeof(GameInitialState) }, Yurn.GetSystem<GameStateSystem>()!.GameStateHistory);
        Assert.Equal((1, 1), (Yurn.GetSystem<LevelSystem>()!.CurrentLevelNumber, Yurn.GetSystem<LevelSystem>()!.HighestLevelNumber));
    }
}
