using Pulp;
using Pulp.Scenes;
using YurnWorks.Systems;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Scenes;
using YurnWorks.Systems.Scenes.Events;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.Loading;
using YurnWorks.Tests.UI;

namespace YurnWorks.Tests.Flow;

/// <summary>
/// A build list of the first scene and a few game scenes (each holding one object named after it), a window system
/// with a loading-window template, and a record of the scene events as "loaded:Name" / "unloaded:Name".
/// </summary>
public abstract class SceneFlowFixture : WindowFixture
{
    protected const string GamePath = "Scenes/Game.scene";

    protected readonly List<string> Record = new();

    protected SceneSystem SceneLoader => Yurn.GetSystem<SceneSystem>()!;

    protected LoadingWindow? Loading => Windows.Get<LoadingWindow>();

    /// <summary>Registers the first scene, then the game scenes, starts the engine and runs its first frame.</summary>
    protected void StartScenes(Action buildFirstScene, params string[] otherScenes)
    {
        Host.Engine.Scenes.Register(FirstScene, _ =>
        {
            AddLocator();
            AddSystem<WindowSystem>(system => system.windowPrefabs = WindowTemplates());
            buildFirstScene();
        });
        foreach (var path in otherScenes)
            Host.Engine.Scenes.Register(path, scene => _ = new SceneObject(scene.Name));
        RecordSceneEvents();
        Host.Start();
        Host.Step();
    }

    protected virtual List<BaseWindow> WindowTemplates() => [WindowTemplate<LoadingWindow>("Loading")];

    protected static SceneSystem AddSceneSystem(params string[] gameScenes) =>
        AddSystem<SceneSystem>(system => system.gameScenes = [.. gameScenes.Select(path => new SceneReference(path))]);

    protected static Scene? Loaded(string name) => Engine.Require().Scenes.GetLoaded(name);

    private void RecordSceneEvents()
    {
        EventManager.RegisterHandler<SceneLoadedEvent>(e => Record.Add($"loaded:{e.Scene!.Name}"));
        EventManager.RegisterHandler<SceneUnloadedEvent>(e => Record.Add($"unloaded:{e.Scene!.Name}"));
        EventManager.RegisterHandler<GameSceneLoadedEvent>(e => Record.Add($"game-loaded:{e.Scene!.Name}"));
        EventManager.RegisterHandler<GameSceneUnloadedEvent>(e => Record.Add($"game-unloaded:{e.Scene!.Name}"));
    }
}
