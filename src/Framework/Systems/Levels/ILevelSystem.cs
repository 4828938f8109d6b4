/*
 * Lets callers choose and start a level, and lets level controllers report its loading and
 * unloading.
 */
using YurnWorks.Systems.Levels.Data;

namespace YurnWorks.Systems.Levels;

public interface ILevelSystem
{
    AllLevels? AllLevels { get; }
    int CurrentLevelNumber { get; set; }
    int HighestLevelNumber { get; }
    ILevel? CurrentLevel { get; }
    ILevelController? CurrentLevelController { get; }
    bool IsLevelReady { get; }

    void SetLevelIndex(int levelIndex);
    /// <summary>
    /// In LevelSystem an unknown ID stores -1, which ConfigureAndLoadLevel then replaces with
    /// LOOP_LEVEL_INDEX.
    /// </summary>
    void SetCurrentLevelNumberViaID(string levelId);
    void ConfigureAndLoadLevel();
    void LevelLoaded<T>(T level, object? levelRef) where T : ILevel;
    void LevelUnLoaded();
}
