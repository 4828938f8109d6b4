/*
 * Announces level changes: the unload goes out before the scene is reloaded, the load after the
 * new content is built.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Systems.Levels.Events;

public sealed class LevelLoadedEvent : CustomEvent
{
    public ILevel? LevelData { get; private set; }

    /// <summary>
    /// Null for loads run by BaseLevelController.
    /// </summary>
    public object? Reference { get; private set; }

    public static LevelLoadedEvent Create(ILevel levelData, object? reference) => new() { LevelData = levelData, Reference = reference };
}

public sealed class LevelUnloadedEvent : CustomEvent
{
    public static LevelUnloadedEvent Create() => new();
}
