using Pulp;
using Pulp.Diagnostics;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates.Events;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Levels.Events;
using YurnWorks.Systems.Save;

namespace YurnWorks.Systems.Levels;

/// <summary>
/// Keeps the player's place in the level list (the index to load next and the shown level number),
/// hands the current level to the controller class it names, and advances both numbers on a win.
/// </summary>
[ExecutionOrder(-10)]
public class LevelSystem : BaseSystem<LevelSystem>, ILevelSystem
{
    /// <summary>Where play goes after the last entry, and where an index outside the list lands.</summary>
    public const int LOOP_LEVEL_INDEX = 15;

    public AllLevels? allLeves;

    [SavedAs("Yurn.Level.CurrentLevelNumber")]
    private int currentLevelNumber = 1;

    [SavedAs("Yurn.Level.HighestLevelNumber")]
    private int highestLevelNumber = 1;

    private List<ILevelController>? _levelControllers;
    private ILevelController? currentLevelController;
    private ILevelController? previousLevelController;
    private ILevel? currentLevel;

    public AllLevels? AllLevels => allLeves;

    /// <summary>The 0-based index into the list of the level to load next.</summary>
    public int CurrentLevelNumber
    {
        get => currentLevelNumber;
        set => currentLevelNumber = value;
    }

    /// <summary>The level number the player sees; rises by one per win without limit.</summary>
    public int HighestLevelNumber => highestLevelNumber;

    public ILevel? CurrentLevel => currentLevel;

    public ILevelController? CurrentLevelController => currentLevelController;

    public bool IsLevelReady { get; private set; }

    protected override void SetDefaults()
    {
        currentLevelNumber = 1;
        highestLevelNumber = 1;
    }

    public override void Initialize()
    {
        base.Initialize();
        EventManager.RegisterHandler<GameWonEvent>(OnGameWon);
    }

    public override void DeInitialize()
    {
        StopAllRoutines();
        EventManager.UnregisterHandler<GameWonEvent>(OnGameWon);
        base.DeInitialize();
    }

    public void ConfigureAndLoadLevel()
    {
        SetLevel();
        SetLevelContoller();
        LoadLevel();
    }

    public void SetLevelIndex(int levelIndex) => currentLevelNumber = levelIndex;

    public void SetCurrentLevelNumberViaID(string levelId) =>
        currentLevelNumber = allLeves?.Levels.FindIndex(level => string.Equals(level.ID, levelId, StringComparison.Ordinal)) ?? -1;

    public void LevelLoaded<T>(T level, object? levelRef) where T : ILevel => LevelLoadedEvent.Create(level, levelRef).Send();

    public void LevelUnLoaded() => LevelUnloadedEvent.Create().Send();

    /// <summary>Advances the index (to the loop index after the last entry) and the shown number; loads nothing.</summary>
    public void IncreaseLevel()
    {
        var count = allLeves?.Levels.Count ?? 0;
        currentLevelNumber = currentLevelNumber >= count - 1 ? LOOP_LEVEL_INDEX : currentLevelNumber + 1;
        highestLevelNumber++;
    }

    protected virtual void SetLevel()
    {
        if (allLeves is null || currentLevelNumber < 0 || currentLevelNumber >= allLeves.Levels.Count)
        {
            Log.Error("CurrentLevel number is out of index of AllLevels.");
            currentLevelNumber = LOOP_LEVEL_INDEX;
        }
        currentLevel = allLeves is not null && currentLevelNumber < allLeves.Levels.Count ? allLeves.Levels[currentLevelNumber] : null;
    }

    private void SetLevelContoller()
    {
        previousLevelController = currentLevelController;
        _levelControllers ??= SceneObject.GetComponentsInChildren<ILevelController>();
        var wanted = currentLevel?.LevelControllerType;
        currentLevelController = wanted is null ? null : _levelControllers.Find(controller => controller.GetType() == wanted);
    }

    private void LoadLevel() => currentLevelController?.LoadLevel(currentLevel!, previousLevelController);

    private void OnGameWon(GameWonEvent _) => IncreaseLevel();
}
