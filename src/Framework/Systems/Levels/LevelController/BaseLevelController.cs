using System.Collections;
using Pulp;
using YurnWorks.Systems.App;
using YurnWorks.Systems.Scenes;
using YurnWorks.Systems.Windows.Loading;

namespace YurnWorks.Systems.Levels.LevelController;

/// <summary>
/// Carries out one level load: covers the screen, removes the previous level's content, frees memory, has the game
/// scene loaded afresh, builds the new content in it and uncovers the screen. The first load of each level-data type
/// in a run skips the fade-in.
/// </summary>
public abstract class BaseLevelController<T> : Component, ILoadingApperable, ILevelController where T : class, ILevel
{
    private const bool USE_FIRSTOPEN = true;

    private static bool sessionFirstOpen = true;

    protected T? currentLevel;

    private ISceneSystem? _sceneSystem;
    private ILevelSystem? _levelSystem;

    public SceneReference? SceneReference => sceneReference;

    protected virtual SceneReference? sceneReference => null;

    protected ISceneSystem? sceneSystem => _sceneSystem ??= Yurn.GetSystem<SceneSystem>();

    private ILevelSystem? levelSystem => _levelSystem ??= Yurn.GetSystem<LevelSystem>();

    /// <summary>The scene every level is played in: entry 0 of the scene system's game scenes.</summary>
    protected SceneReference? FirstGameScene => sceneSystem is { GameScenes.Count: > 0 } scenes ? scenes.GameScenes[0] : null;

    public virtual IEnumerator AppearLoadingWindow(LoadingWindow? loadingWindow, LoadingType loadingType) => LoadingFades.Appear(loadingWindow, loadingType);

    public virtual IEnumerator DisappearLoadingWindow(LoadingWindow? loadingWindow, LoadingType loadingType) => LoadingFades.Disappear(loadingWindow, loadingType);

    public virtual void LoadLevel(ILevel level, ILevelController? previousLevelController)
    {
        currentLevel = (T)level;
        if (USE_FIRSTOPEN && sessionFirstOpen)
        {
            StartRoutine(LoadLevelCoroutine(LoadingType.None, previousLevelController));
            sessionFirstOpen = false;
        }
        else
        {
            StartRoutine(LoadLevelCoroutine(LoadingType.InOnly, previousLevelController));
        }
    }

    public virtual IEnumerator LoadLevelAssetsAndConfiguration()
    {
        yield return null;
    }

    public virtual IEnumerator UnLoadLevelAssetsAndConfiguration()
    {
        yield return null;
    }

    protected virtual void Initialize()
    {
    }

    protected override void OnCreate() => Initialize();

    /// <summary>Makes the next load of this level-data type count as the first of a run again, as a new process would.</summary>
    internal static void ResetSession() => sessionFirstOpen = true;

    private IEnumerator LoadLevelCoroutine(LoadingType loadingType, ILevelController? previousLevelController)
    {
        // Fetched also on a load without fade-in: a window made now starts opaque and covers the first load.
        var loadingWindow = LoadingFades.FetchWindow();
        yield return AppearLoadingWindow(loadingWindow, loadingType);
        if (previousLevelController is not null) yield return previousLevelController.UnLoadLevelAssetsAndConfiguration();
        if (Yurn.GetSystem<AppSystem>() is { } app) yield return app.CleanMemory();
        levelSystem?.LevelUnLoaded();
        sceneSystem?.LoadScene(SceneReference?.ScenePath ?? string.Empty, 0, LoadingType.None, OnSceneLevelLoaded);
    }

    private void OnSceneLevelLoaded() => StartRoutine(OnSceneLoadedCoroutine());

    private IEnumerator OnSceneLoadedCoroutine()
    {
        yield return LoadLevelAssetsAndConfiguration();
        levelSystem?.LevelLoaded(currentLevel!, null);
        StartRoutine(DisappearLoadingWindow(LoadingFades.FetchWindow(), LoadingType.OutOnly));
    }
}
