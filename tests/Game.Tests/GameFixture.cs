using Pulp;
using Pulp.Hosting;
using Pulp.IO;
using Pulp.Physics;
using YurnWorks;
using YurnWorks.Systems;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Data;

namespace Game.Tests;

/// <summary>
/// A fresh process per test over a temporary data folder: the framework's static state cleared, a seeded random
/// source and a started headless engine whose every frame is exactly one 0.02 s physics step at normal speed.
/// </summary>
public abstract class GameFixture : IDisposable
{
    protected const float Frame = 0.02f;

    private readonly string dataFolder;

    protected GameFixture() : this(null)
    {
    }

    /// <param name="registerScenes">Registers the scenes to start with; the first scene then brings its own locator.</param>
    protected GameFixture(Action<Engine>? registerScenes)
    {
        dataFolder = Directory.CreateTempSubdirectory("game-tests-").FullName;
        Environment.SetEnvironmentVariable(PersistentDataFolder.OverrideVariable, dataFolder);
        ProcessReset.Run(dataFolder);
        RandomSource.Seed(1234);
        Host = new HeadlessHost(Frame);
        registerScenes?.Invoke(Host.Engine);
        Host.Start();
        PhysicsModule.For(Host.Engine).CheckEveryStep = true;
        if (registerScenes is null) new SceneObject("Yurn").AddComponent<Yurn>();
    }

    protected HeadlessHost Host { get; }

    public virtual void Dispose()
    {
        Host.Engine.Quit();
        PhysicsModule.For(Host.Engine).Dispose();
        Environment.SetEnvironmentVariable(PersistentDataFolder.OverrideVariable, null);
        Preferences.Store = null;
        Directory.Delete(dataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs whole frames until <paramref name="seconds"/> of real time have passed.</summary>
    protected void RunSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Makes <paramref name="level"/> the level system's current level, as a level load does.</summary>
    protected static LevelSystem UseLevel(BaseLevel level)
    {
        var system = new SceneObject("LevelSystem").AddComponent<LevelSystem>();
        system.allLeves = new AllLevels { Levels = [new LevelData(), level] };
        system.ConfigureAndLoadLevel();
        return system;
    }

    protected static LevelData Level(int targetPieceCount = 30, float minSpawn = 1f, float maxSpawn = 2f, params YurnWorks.Slicables.FruitType[] fruits) => new()
    {
        targetPieceCount = targetPieceCount,
        minSpawnDuration = minSpawn,
        maxSpawnDuration = maxSpawn,
        fruitTypes = fruits.ToList(),
    };

    /// <summary>A game-state system moved into the playing state, which sends the playing event.</summary>
    protected static GameStateSystem StartPlaying()
    {
        var states = Parts.Authored<GameStateSystem>("GameStateSystem", system =>
            system.gameStates = [new GameInitialState(), new GameReadyState(), new GamePlayingState(), new GamePausedState(), new GameWonState(), new GameFailedState()]);
        states.StartGame();
        return states;
    }

    protected static void SendGameWon() => YurnWorks.Systems.GameStates.Events.GameWonEvent.Create(new GameWonState()).Send();

    /// <summary>Listens to <typeparamref name="TEvent"/> for the rest of the test and collects what arrives.</summary>
    protected static List<TEvent> Listen<TEvent>() where TEvent : CustomEvent
    {
        var received = new List<TEvent>();
        EventManager.RegisterHandler<TEvent>(received.Add);
        return received;
    }
}
