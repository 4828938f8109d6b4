using Pulp;
using Pulp.Rendering;
using Pulp.UI;
using SliceAndBlend.Content.Audio;
using SliceAndBlend.Content.Fruits;
using SliceAndBlend.Content.Level;
using SliceAndBlend.Content.Levels;
using SliceAndBlend.Content.Windows;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.AudioSystems.MusicSystem;
using YurnWorks.Systems.AudioSystems.SoundSystem;
using YurnWorks.Systems.Cameras;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Input;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.LevelController;
using YurnWorks.Systems.Levels.Managers;
using YurnWorks.Systems.PopUp;
using YurnWorks.Systems.Publishing;
using YurnWorks.Systems.Scenes;
using YurnWorks.Systems.Tutorial;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.MainUIWindows;
using YurnWorks.Utility.NonDrawingGraphics;

namespace SliceAndBlend.Content.Scenes;

/// <summary>
/// The first scene: the locator and the systems that carry authored lists, the level list with its controller, the
/// main canvas, the input canvas, the level-content spawner and the launch loading screen. It stays loaded while the game scene is reloaded for every level.
/// </summary>
public static class MainScene
{
    public const string Path = "Scenes/Main.scene";

    public static void Register(Engine engine) => engine.Scenes.Register(Path, _ => Build());

    private static void Build()
    {
        new SceneObject("Yurn").AddComponent<Yurn>();
        System<AppSystem>();
        System<GameStateSystem>().gameStates =
            [new GameInitialState(), new GameReadyState(), new GamePlayingState(), new GamePausedState(), new GameWonState(), new GameFailedState()];

        var levels = System<LevelSystem>();
        levels.allLeves = GameLevels.Create(LevelContent.Build(FruitCatalogue.Create()), typeof(DefaultLevelController));
        new SceneObject("Default Level Controller", levels.Transform).AddComponent<DefaultLevelController>();
        System<SceneSystem>().gameScenes = [new SceneReference(GameScene.Path)];

        var windows = System<WindowSystem>();
        WindowContent.Author(windows);
        // Created on first use, the main canvas would land in the game scene, go with it at every level load and come
        // back only after the load, so its level panel would never hear one.
        SceneObject.Instantiate(windows.WindowPrefabs.OfType<StaticMainCanvas>().First());
        WindowContent.Author(System<PopUpSystem>());
        WindowContent.Author(System<TutorialSystem>());
        AudioAssets.Author(System<SoundSystem>());
        AudioAssets.Author(System<MusicSystem>());
        System<InputSystem>();
        InputCanvas();
        System<LevelSpawnManager>();
        UiCamera();
        Sky.WindowBackdrop();
        // Before the publishing system, so the launch bar hears its progress and creeps on to 80 per cent.
        LaunchLoadingScreen.Build();
        System<FrameworkSystem>();
    }

    private static T System<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    /// <summary>An area over the whole play area, under the windows, that turns every touch on the play field into drags.</summary>
    private static void InputCanvas()
    {
        var canvas = new SceneObject("Input Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<InputCanvas>();
        // Exactly the play area: beside a play strip there is nothing to press.
        UiBuilder.Stretch("Touch Area", canvas.RectTransform).SceneObject.AddComponent<NonDrawingGraphic>();
    }

    /// <summary>The interface camera the camera system maps world points into; it draws nothing of its own.</summary>
    private static void UiCamera()
    {
        var obj = new SceneObject("UI Camera") { Tag = CameraSystem.UICameraTag };
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.ClearMode = CameraClearMode.DepthOnly;
        camera.CullingMask = 0;
        camera.Depth = 10;
    }
}
