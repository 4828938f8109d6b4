using Pulp.Routines;
using YurnWorks.Systems.GameStates.Events;

namespace YurnWorks.Systems.GameStates;

/// <summary>"ConfigAsset/GameState/GameInitialState": the main menu.</summary>
public class GameInitialState : BaseGameState
{
    protected override void InvokeStateStartEvent() => GameInitialEvent.Create(this).Send();
}

/// <summary>"ConfigAsset/GameState/GameReadyState": waiting for the first press of a level.</summary>
public class GameReadyState : BaseGameState
{
    protected override void InvokeStateStartEvent() => GameReadyEvent.Create(this).Send();

    /// <summary>Leaving ready cancels every routine of the global scheduler, pending state moves included.</summary>
    protected override void OnStateStop() => GlobalRoutines.KillAll();
}

/// <summary>"ConfigAsset/GameState/GamePlayingState".</summary>
public class GamePlayingState : BaseGameState
{
    protected override void InvokeStateStartEvent() => GamePlayingEvent.Create(this).Send();

    protected override void OnStateStop() => GamePlayingEndEvent.Create().Send();
}

/// <summary>"ConfigAsset/GameState/GamePausedState": nothing changes on screen.</summary>
public class GamePausedState : BaseGameState
{
    protected override void InvokeStateStartEvent() => GamePausedEvent.Create(this).Send();
}

/// <summary>"ConfigAsset/GameState/GameWonState".</summary>
public class GameWonState : BaseGameState
{
    protected override void InvokeStateStartEvent() => GameWonEvent.Create(this).Send();
}

/// <summary>"ConfigAsset/GameState/GameFailedState".</summary>
public class GameFailedState : BaseGameState
{
    protected override void InvokeStateStartEvent() => GameFailedEvent.Create(this).Send();
}
