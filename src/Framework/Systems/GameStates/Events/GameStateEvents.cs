/*
 * Carries game state changes over the event bus. Each state's InvokeStateStartEvent builds its own
 * event through Create and sends it with the state itself as payload, so a handler need not look
 * the state up. The payload setters are private, so one handler cannot swap the state that another
 * will read.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Systems.GameStates.Events;

public sealed class GameInitialEvent : CustomEvent
{
    public GameInitialState? GameInitialState { get; private set; }

    public static GameInitialEvent Create(GameInitialState gameInitialState) => new() { GameInitialState = gameInitialState };
}

public sealed class GameReadyEvent : CustomEvent
{
    public GameReadyState? GameReadyState { get; private set; }

    public static GameReadyEvent Create(GameReadyState gameReadyState) => new() { GameReadyState = gameReadyState };
}

public sealed class GamePlayingEvent : CustomEvent
{
    public GamePlayingState? GamePlayingState { get; private set; }

    public static GamePlayingEvent Create(GamePlayingState gamePlayingState) => new() { GamePlayingState = gamePlayingState };
}

/// <summary>
/// Sent as the playing state stops, before its window is hidden. Pausing also leaves that state, so
/// this does not by itself mean the level is over.
/// </summary>
public sealed class GamePlayingEndEvent : CustomEvent
{
    public static GamePlayingEndEvent Create() => new();
}

public sealed class GamePausedEvent : CustomEvent
{
    public GamePausedState? GameState { get; private set; }

    public static GamePausedEvent Create(GamePausedState gameState) => new() { GameState = gameState };
}

/// <summary>
/// LevelSystem advances the level index and the shown number on each one it receives.
/// </summary>
public sealed class GameWonEvent : CustomEvent
{
    public GameWonState? GameState { get; private set; }

    public static GameWonEvent Create(GameWonState gameState) => new() { GameState = gameState };
}

public sealed class GameFailedEvent : CustomEvent
{
    public GameFailedState? GameState { get; private set; }

    public static GameFailedEvent Create(GameFailedState gameState) => new() { GameState = gameState };
}
