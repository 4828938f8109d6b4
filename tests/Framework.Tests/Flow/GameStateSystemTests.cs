/*
 * Drives the game state machine with level-loaded events and direct requests, then compares the
 * events it sends, its history and its counters. Start registers the recording handlers, then
 * builds the system with a chosen list of states and delays. Request turns a short word into a
 * call, so the table in Moves can describe whole runs as data. The events list belongs to the test
 * and outlives a restart, so tests clear it when earlier entries would blur the comparison.
 */
using Pulp;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.GameStates.Events;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Levels.Events;

namespace YurnWorks.Tests.Flow;

public sealed class GameStateSystemTests : FrameworkFixture
{
    private readonly List<string> events = new();

    private GameStateSystem States => Yurn.GetSystem<GameStateSystem>()!;

    private static readonly LevelData Level = new();

    /// <summary>
    /// Delays are in seconds of game time. Passing false for withFailed leaves GameFailedState out
    /// of the list, so that a move to it has no target.
    /// </summary>
    private void Start(float initialDelay = 0f, float readyDelay = 0f, bool useHistory = false, bool withFailed = true)
    {
        // Must come before StartWith, because the initial state sends its event during start-up
        // and would otherwise be missed.
        ListenToStateEvents();
        StartWith(_ =>
        {
            AddLocator();
            AddSystem<AppSystem>();
            AddSystem<GameStateSystem>(system =>
            {
                system.useHistoryForInitialState = useHistory;
                system.gameStates =
                [
                    new GameInitialState { delayForNextState = initialDelay },
                    new GameReadyState { delayForNextState = readyDelay },
                    new GamePlayingState(),
                    new GamePausedState(),
                    new GameWonState(),
                ];
                if (withFailed) system.gameStates.Add(new GameFailedState());
            });
        });
    }

    private void ListenToStateEvents()
    {
        EventManager.RegisterHandler<GameInitialEvent>(_ => events.Add("initial"));
        EventManager.RegisterHandler<GameReadyEvent>(_ => events.Add("ready"));
        EventManager.RegisterHandler<GamePlayingEvent>(_ => events.Add("playing"));
        EventManager.RegisterHandler<GamePlayingEndEvent>(_ => events.Add("playing-end"));
        EventManager.RegisterHandler<GamePausedEvent>(_ => events.Add("paused"));
        EventManager.RegisterHandler<GameWonEvent>(_ => events.Add("won"));
        EventManager.RegisterHandler<GameFailedEvent>(_ => events.Add("failed"));
    }

    private static void LevelArrives() => LevelLoadedEvent.Create(Level, null).Send();

    /// <summary>
    /// The system enumerates its history newest first; reversing it lets the tests read from oldest
    /// to newest.
    /// </summary>
    private string[] History => States.GameStateHistory.Reverse().Select(t => t.Name).ToArray();

    [Fact]
    public void AFreshInstallStartsInTheInitialState()
    {
        Start();

        Assert.Equal(new[] { "initial" }, events);
        Assert.Equal(new[] { "GameInitialState" }, History);
        Assert.True(States.IsGameInitialState);
        Assert.Equal(new[]
        {
            "Message: Newly initialized current state added to history: GameInitialState",
            "Message: Current state: YurnWorks.Systems.GameStates.GameInitialState",
        }, Log.Where(l => l.Contains("state", StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>
    /// Counters follow the requests, not the states entered: "start while playing" counts two
    /// starts but sends one playing event, while "pause and resume" enters playing twice and counts
    /// one. A level arriving while ready enters the ready state again and adds a second history
    /// entry.
    /// </summary>
    public static TheoryData<string, string[], string[], (int, int, int)> Moves => new()
    {
        // the requests after start-up, the events they send, the history, and the counters (started, won, failed)
        { "a level arrives", ["level"], ["ready"], (0, 0, 0) },
        { "a level arrives while ready", ["level", "level"], ["ready", "ready"], (0, 0, 0) },
        { "a whole level", ["level", "start", "win", "level"], ["ready", "playing", "playing-end", "won", "ready"], (1, 1, 0) },
        { "start while playing", ["level", "start", "start"], ["ready", "playing"], (2, 0, 0) },
        { "a reload during play", ["level", "start", "level"], ["ready", "playing", "playing-end", "ready"], (1, 0, 0) },
        { "pause and resume", ["level", "start", "pause", "resume"], ["ready", "playing", "playing-end", "paused", "playing"], (1, 0, 0) },
        { "fail", ["level", "start", "fail"], ["ready", "playing", "playing-end", "failed"], (1, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void RequestsMoveTheMachine(string @case, string[] requests, string[] sent, (int Started, int Won, int Failed) counters)
    {
        // The name only labels the row in the test output.
        _ = @case;
        Start();
        // Drops the "initial" event from start-up, which the rows do not list.
        events.Clear();

        foreach (var request in requests) Request(request);

        Assert.Equal(sent, events);
        // The expected history is derived from the events: "playing-end" marks leaving a state and
        // adds no entry. For the "fail" row, ready, playing, playing-end, failed gives Initial,
        // Ready, Playing, Failed.
        Assert.Equal(["GameInitialState", .. sent.Where(e => e != "playing-end").Select(StateName)], History);
        Assert.Equal(counters, (States.GamesStarted, States.GamesWon, States.GamesFailed));
    }

    [Fact]
    public void AMissingStateStopsTheCurrentOneAndLaterRequestsAreIgnored()
    {
        Start(withFailed: false);
        LevelArrives();
        States.StartGame();
        events.Clear();

        // The current state is stopped before the missing one is reported, so "playing-end" is
        // sent although the move throws.
        var error = Assert.Throws<InvalidOperationException>(() => States.FailGame());
        States.WinGame();
        LevelArrives();

        Assert.Equal("There is no state for YurnWorks.Systems.GameStates.GameFailedState in the Game State List!", error.Message);
        Assert.Equal(new[] { "playing-end" }, events);
        // The stopped state remains the current one but inactive, which leaves the machine with
        // nothing to move on from.
        Assert.False(States.CurrentGameState.IsStateActive);
        // Both counters rise even though neither request reached its state.
        Assert.Equal((1, 1), (States.GamesWon, States.GamesFailed));
    }

    [Fact]
    public void DelayedMovesRunInTurnAfterTheDelayOfGameTime()
    {
        Start(initialDelay: 2f);
        events.Clear();
        // At half speed, StepSeconds(2f) passes only one second of game time, so a delay measured
        // in real time would end too early and fail the empty check.
        Time.TimeScale = 0.5f;
        Host.FrameDelta = 0.1f;

        States.StartGame();
        Host.StepSeconds(2f);
        States.StartGame();
        States.WinGame();
        // Game time is now (2 + 1.9) × 0.5 = 1.95 seconds, just short of the first request's
        // delay; the next 0.2 brings it to 2.05.
        Host.StepSeconds(1.9f);
        Assert.Empty(events);
        Assert.True(States.IsGameInitialState);

        Host.StepSeconds(0.2f);
        Assert.Equal(new[] { "playing" }, events);
        // Game time reaches 3.05, two seconds after the later pair was requested at 1. The second
        // start sends nothing because the game is already playing, and the win follows it.
        Host.StepSeconds(2f);
        Assert.Equal(new[] { "playing", "playing-end", "won" }, events);
        Assert.Equal((2, 1), (States.GamesStarted, States.GamesWon));
    }

    [Fact]
    public void LeavingTheReadyStateCancelsThePendingDelayedMoves()
    {
        Start(readyDelay: 2f);
        LevelArrives();
        events.Clear();
        Host.FrameDelta = 0.1f;

        States.StartGame();
        Host.StepSeconds(1f);
        // Requested at one second and due at three, but the start due at two leaves the ready
        // state and drops it. Moves waiting in the initial state do survive such a change, as the
        // test above shows.
        States.WinGame();
        Host.StepSeconds(5f);

        Assert.Equal(new[] { "playing" }, events);
        Assert.True(States.IsGamePlaying);
    }

    [Fact]
    public void EveryStoreTrimsTheHistoryToItsTopAndTheNextStartCanBeginThere()
    {
        Start(useHistory: true);
        Request("level");
        Request("start");
        Request("win");

        // Pausing the engine makes the system store its history, which cuts the four entries down
        // to the newest.
        Host.Engine.SetPaused(true);
        Assert.Equal(new[] { "GameWonState" }, History);

        Restart();
        events.Clear();
        // Start registers the handlers again; a single "won" shows that those of the first run are
        // gone and that the restored state announces itself.
        Start(useHistory: true);
        Assert.Equal(new[] { "won" }, events);
        Assert.Contains("Message: Loaded current state from history.", Log);
        Assert.Equal(new[] { "GameWonState" }, History);

        // A restored state must still react: the next level takes the machine from won to ready.
        LevelArrives();
        Assert.True(States.CurrentGameState is GameReadyState);
    }

    [Fact]
    public void WithoutTheHistoryFlagTheStoredEntryStaysUnderTheNewInitialOne()
    {
        Start();
        Request("level");
        Host.Engine.SetPaused(true);

        Restart();
        Start();

        // Oldest first: the stored ready entry lies at the bottom and the new initial state goes
        // on top of it.
        Assert.Equal(new[] { "GameReadyState", "GameInitialState" }, History);
    }

    private void Request(string request)
    {
        // There is no default case, so a misspelt word makes no call and shows up only as missing
        // events.
        switch (request)
        {
            case "level": LevelArrives(); break;
            case "start": States.StartGame(); break;
            case "win": States.WinGame(); break;
            case "fail": States.FailGame(); break;
            case "pause": States.PauseGame(); break;
            case "resume": States.ResumeGame(); break;
        }
    }

    /// <summary>
    /// Whatever is not listed becomes GameFailedState, so "playing-end" has to be filtered out
    /// before this is called, and a new event needs its own arm.
    /// </summary>
    private static string StateName(string sentEvent) => sentEvent switch
    {
        "ready" => "GameReadyState",
        "playing" => "GamePlayingState",
        "paused" => "GamePausedState",
        "won" => "GameWonState",
        _ => "GameFailedState",
    };
}
