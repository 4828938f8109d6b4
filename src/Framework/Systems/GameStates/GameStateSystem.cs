using System.Collections;
using Pulp.Diagnostics;
using Pulp.Routines;
using Pulp;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Levels.Events;
using YurnWorks.Systems.Save;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Systems.GameStates;

/// <summary>
/// The game's flow machine over the authored states: moves at once or after the leaving state's
/// delay (on the global scheduler), keeps the saved counters and the history of entered states.
/// </summary>
[ExecutionOrder(-997)]
public sealed class GameStateSystem : BaseSystem<GameStateSystem>
{
    public List<BaseGameState> gameStates = new();
    public bool useHistoryForInitialState;

    private BaseGameState? _currentGameState;

    [SavedAs("Yurn.Game.GamesStarted")]
    private int gamesStarted;

    [SavedAs("Yurn.Game.GamesWon")]
    private int gamesWon;

    [SavedAs("Yurn.Game.GamesFailed")]
    private int gamesFailed;

    [SavedAs("Yurn.Game.IsNewUser")]
    private bool isNewUser = true;

    [SavedAs("Yurn.Game.History")]
    private Stack<Type> gameStateHistory = new();

    /// <summary>With no state yet, the initial state becomes current (and enters the history). Setting starts and stops nothing.</summary>
    public BaseGameState CurrentGameState
    {
        get
        {
            if (_currentGameState is not null) return _currentGameState;
            _currentGameState = TryGetGameState(typeof(GameInitialState));
            gameStateHistory.Push(typeof(GameInitialState));
            Log.Message("Newly initialized current state added to history: " + gameStateHistory.Peek().FullName!.GetLastType());
            return _currentGameState;
        }
        set
        {
            _currentGameState = value;
            gameStateHistory.Push(value.GetType());
        }
    }

    public int GamesStarted => gamesStarted;
    public int GamesWon => gamesWon;
    public int GamesFailed => gamesFailed;

    public bool IsNewUser
    {
        get => isNewUser;
        set => isNewUser = value;
    }

    public Stack<Type> GameStateHistory
    {
        get => gameStateHistory;
        set => gameStateHistory = value;
    }

    public bool IsGameInitialState => CurrentGameState is GameInitialState;
    public bool IsGamePlaying => CurrentGameState is GamePlayingState;
    public bool IsGamePaused => CurrentGameState is GamePausedState;
    public bool IsGameWon => CurrentGameState is GameWonState;
    public bool IsGameFailed => CurrentGameState is GameFailedState;

    public void StartGame()
    {
        gamesStarted++;
        MoveToState(typeof(GamePlayingState));
    }

    public void WinGame()
    {
        gamesWon++;
        MoveToState(typeof(GameWonState));
    }

    public void FailGame()
    {
        gamesFailed++;
        MoveToState(typeof(GameFailedState));
    }

    public void PauseGame() => MoveToState(typeof(GamePausedState));

    public void ResumeGame() => MoveToState(typeof(GamePlayingState));

    /// <summary>
    /// Ignored while the current state is inactive. With a delay on the current state the move is
    /// scheduled and judged only by the same-class rule when its wait ends.
    /// </summary>
    public void MoveToState(Type nextState, bool force = false)
    {
        var current = CurrentGameState;
        if (!current.IsStateActive) return;
        if (current.DelayForNextState > 0f) GlobalRoutines.Run(MoveToStateCoroutine(current.DelayForNextState, nextState, force));
        else MoveToStateInstantly(nextState, force);
    }

    public override void Initialize()
    {
        base.Initialize();
        InitializeState();
        RegisterToEvents();
    }

    public override void DeInitialize()
    {
        base.DeInitialize();
        UnregisterFromEvents();
    }

    /// <summary>A stored history holds only the state current at the store.</summary>
    public override void PreSave() => ClearHistoryExceptLastOne();

    /// <summary>The first state of the list whose class is exactly <paramref name="type"/>.</summary>
    private BaseGameState? GetGameState(Type type) => gameStates.Find(state => state.GetType() == type);

    private BaseGameState TryGetGameState(Type type) =>
        GetGameState(type) ?? throw new InvalidOperationException($"There is no state for {type.FullName} in the Game State List!");

    private void InitializeState()
    {
        if (gameStateHistory.Count > 0 && useHistoryForInitialState)
        {
            CurrentGameState = TryGetGameState(gameStateHistory.Pop());
            Log.Message("Loaded current state from history.");
        }
        Log.Message($"Current state: {CurrentGameState}");
        CurrentGameState.StartState();
    }

    private void RegisterToEvents() => EventManager.RegisterHandler<LevelLoadedEvent>(OnLevelLoaded);

    private void UnregisterFromEvents() => EventManager.UnregisterHandler<LevelLoadedEvent>(OnLevelLoaded);

    private void OnLevelLoaded(LevelLoadedEvent _) => MoveToState(typeof(GameReadyState), force: true);

    private IEnumerator MoveToStateCoroutine(float delay, Type nextState, bool force)
    {
        yield return new WaitSeconds(delay);
        MoveToStateInstantly(nextState, force);
    }

    private void MoveToStateInstantly(Type nextState, bool force)
    {
        var current = CurrentGameState;
        if (!force && current.GetType() == nextState) return;
        current.StopState();
        CurrentGameState = TryGetGameState(nextState);
        CurrentGameState.StartState();
    }

    private void ClearHistoryExceptLastOne()
    {
        if (gameStateHistory.Count == 0) return;
        var top = gameStateHistory.Peek();
        gameStateHistory.Clear();
        gameStateHistory.Push(top);
    }
}
