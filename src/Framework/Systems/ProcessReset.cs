using Pulp.Application;
using Pulp.IO;
using YurnWorks.RateUs;
using YurnWorks.SafeAreaContents;
using YurnWorks.Systems.Assets;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Levels.LevelController;
using YurnWorks.Systems.Publishing;
using YurnWorks.Systems.Save;
using YurnWorks.Systems.Vibration;
using YurnWorks.Utilities;
using EngineLog = Pulp.Diagnostics.Log;

namespace YurnWorks.Systems;

/// <summary>
/// Puts every static the framework keeps, and the engine's app info, log and preferences under it, back to how a new
/// process starts, so that tests can run one process after another inside one.
/// </summary>
internal static class ProcessReset
{
    /// <param name="dataFolder">Where the fresh preferences store keeps its file.</param>
    internal static void Run(string dataFolder)
    {
        Yurn.ClearSystems();
        SingletonComponent<Yurn>.ResetStatics();
        SaveSystem.ClearSavables();
        EventManager.ClearAll();
        BaseLevelController<LevelData>.ResetSession();
        BaseLevelController<BonusLevelData>.ResetSession();
        VibrationSystem.ResetStatics();
        Haptics.Reset();
        PublisherSdks.Reset();
        ReviewService.Reset();
        AssetSystem.ResetStatics();
        SafeArea.Sim = SafeArea.SimDevice.None;
        AppInfo.Reset();
        EngineLog.Reset();
        EngineLog.RemoveAllSinks();
        Preferences.Store = new PreferencesStore(dataFolder);
    }
}
