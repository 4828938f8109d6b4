using System.Collections;
using Pulp.Routines;
using YurnWorks.Systems.GameStates.Events;
using YurnWorks.Systems.Tutorial;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.MainUIWindows;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Systems.GameStates;

/// <summary>"ConfigAsset/GameState/GameInitialState": the main menu.</summary>
public class GameInitialState : BaseGameState
{
    protected override void InvokeStateStartEvent() => GameInitialEvent.Create(this).Send();

    protected override void OnStateStart() => StateWindows.Show<MainMenuWindow>();

    protected override void OnStateStop() => StateWindows.Hide<MainMenuWindow>();
}

/// <summary>"ConfigAsset/GameState/GameReadyState": waiting for the first press of a level.</summary>
public class GameReadyState : BaseGameState
{
    protected override void InvokeStateStartEvent() => GameReadyEvent.Create(this).Send();

    protected override void OnStateStart() => GlobalRoutines.Run(DelayedStart());

    /// <summary>Leaving ready cancels every routine of the global scheduler, pending state moves included.</summary>
    protected override void OnStateStop() => GlobalRoutines.KillAll();

    private static IEnumerator DelayedStart()
    {
        yield return null;
        Yurn.GetSystem<TutorialSystem>()?.ForceGet<HoldAimReleaseTutorial>().Show();
    }
}

/// <summary>"ConfigAsset/GameState/GamePlayingState".</summary>
public class GamePlayingState : BaseGameState
{
    protected override void InvokeStateStartEvent() => GamePlayingEvent.Create(this).Send();

    protected override void OnStateStart() => StateWindows.Show<GamePlayWindow>();

    protected override void OnStateStop()
    {
        GamePlayingEndEvent.Create().Send();
        StateWindows.Hide<GamePlayWindow>();
    }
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

    protected override void OnStateStart() => StateWindows.Show<GameWonWindow>();

    protected override void OnStateStop() => StateWindows.Hide<GameWonWindow>();
}

/// <summary>"ConfigAsset/GameState/GameFailedState".</summary>
public class GameFailedState : BaseGameState
{
    protected override void InvokeStateStartEvent() => GameFailedEvent.Create(this).Send();

    protected override void OnStateStart() => StateWindows.Show<GameFailedWindow>();

    protected override void OnStateStop() => StateWindows.Hide<GameFailedWindow>();
}

/// <summary>How a state puts its window on screen and takes it off, through the window system asked for at every use.</summary>
internal static class StateWindows
{
    /// <summary>The registered window of class T, or one created from its template, made to appear.</summary>
    public static void Show<T>() where T : BaseWindow => Yurn.GetSystem<WindowSystem>()?.ForceGet<T>().Show();

    /// <summary>The registered window of class T, if any, made to disappear and then deactivated.</summary>
    public static void Hide<T>() where T : BaseWindow => Yurn.GetSystem<WindowSystem>()?.Get<T>()?.Disappear(null, null, true);
}
