/*
 * Carries a scene from the engine callbacks in SceneSystem to listeners on the bus. When the
 * scene's path is listed in gameScenes, the game event goes out first and the general one follows;
 * other scenes get just the general event.
 */
using Pulp.Scenes;
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Systems.Scenes.Events;

public sealed class GameSceneLoadedEvent : CustomEvent
{
    public Scene? Scene { get; private set; }

    public static GameSceneLoadedEvent Create(Scene scene) => new() { Scene = scene };
}

public sealed class SceneLoadedEvent : CustomEvent
{
    public Scene? Scene { get; private set; }

    public static SceneLoadedEvent Create(Scene scene) => new() { Scene = scene };
}

public sealed class GameSceneUnloadedEvent : CustomEvent
{
    public Scene? Scene { get; private set; }

    public static GameSceneUnloadedEvent Create(Scene scene) => new() { Scene = scene };
}

public sealed class SceneUnloadedEvent : CustomEvent
{
    public Scene? Scene { get; private set; }

    public static SceneUnloadedEvent Create(Scene scene) => new() { Scene = scene };
}
