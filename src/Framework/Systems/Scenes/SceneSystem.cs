using System.Collections;
using Pulp;
using Pulp.Diagnostics;
using Pulp.Routines;
using Pulp.Scenes;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Scenes.Events;
using YurnWorks.Systems.Windows.Loading;

namespace YurnWorks.Systems.Scenes;

/// <summary>
/// Loads scenes additively on top of the first scene: the permanent scenes before its first frame, then the first level
/// at the end of that frame, and game scenes into numbered slots (a load empties its slot and the slots after it first).
/// Reports every scene the engine loads or unloads on the bus.
/// </summary>
[ExecutionOrder(999)]
public sealed class SceneSystem : BaseSystem<SceneSystem>, ISceneSystem, ILoadingApperable
{
    private const bool MAKE_LAST_ADDITIVE_SCENE_ACTIVE = true;

    public List<SceneReference> permanentScenes = new();
    public List<SceneReference> gameScenes = new();
    public SceneReference mainScene = new();
    public SceneReference gameArtScene = new();
    public SceneReference initialScene = new();

    private readonly List<SceneOperation> loadingOperations = new();
    private readonly List<string> activeScenes = new();
    private SceneManager? scenes;

    public IReadOnlyList<SceneReference> GameScenes => gameScenes;

    private SceneManager Scenes => scenes ??= Engine.Require().Scenes;

    public override void Initialize()
    {
        base.Initialize();
        Scenes.SceneLoaded += OnAnySceneLoaded;
        Scenes.SceneUnloaded += OnAnySceneUnLoaded;
    }

    public override void DeInitialize()
    {
        Scenes.SceneLoaded -= OnAnySceneLoaded;
        Scenes.SceneUnloaded -= OnAnySceneUnLoaded;
        base.DeInitialize();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        LoadPermanentScenes();
        StartRoutine(LateInitialize());
    }

    public void LoadScene(string sceneName, int sceneOrderIndex, LoadingType loadingType, Action? OnSceneLoaded) =>
        StartRoutine(loadingType == LoadingType.None
            ? LoadAdditiveSceneAsync(sceneName, sceneOrderIndex, OnSceneLoaded)
            : LoadAdditiveSceneAsyncWithLoading(sceneName, sceneOrderIndex, loadingType, OnSceneLoaded));

    /// <summary>A loaded scene has this name or this path (exact, case-sensitive).</summary>
    public bool IsSceneOpen(string sceneNameOrPath) => Scenes.GetLoaded(sceneNameOrPath) is not null;

    /// <summary>A scene of the build list has this path, or this name (the path's text between the last '/' and the last '.').</summary>
    public bool IsSceneValid(string sceneNameOrPath) => Scenes.FindPath(sceneNameOrPath) is not null;

    public IEnumerator AppearLoadingWindow(LoadingWindow? loadingWindow, LoadingType loadingType) => LoadingFades.Appear(loadingWindow, loadingType);

    public IEnumerator DisappearLoadingWindow(LoadingWindow? loadingWindow, LoadingType loadingType) => LoadingFades.Disappear(loadingWindow, loadingType);

    public void LoadGameScene() => StartRoutine(LoadAdditiveSceneAsyncWithLoading(gameScenes[0], 0, LoadingType.InAndOut, null));

    private void LoadPermanentScenes()
    {
        foreach (var scene in permanentScenes)
            if (!IsSceneOpen(scene) && IsSceneValid(scene)) Scenes.LoadScene(scene);
    }

    private IEnumerator LateInitialize()
    {
        yield return WaitForEndOfFrame.Instance;
        Yurn.GetSystem<LevelSystem>()?.ConfigureAndLoadLevel();
    }

    private IEnumerator LoadAdditiveSceneAsync(string sceneName, int sceneOrderIndex, Action? OnSceneLoaded)
    {
        if (!IsSceneValid(sceneName))
        {
            Log.Warning(sceneName + " is not a valid scene!");
            yield break;
        }

        if (activeScenes.Count > sceneOrderIndex && IsSceneOpen(activeScenes[sceneOrderIndex]))
        {
            for (var i = activeScenes.Count - 1; i >= sceneOrderIndex; i--)
            {
                var entry = activeScenes[i];
                var loaded = Scenes.GetLoaded(entry);
                activeScenes.Remove(entry);
                // A later slot that something else already unloaded has nothing left to wait for.
                if (loaded is not null) yield return Scenes.UnloadSceneAsync(loaded);
            }
        }

        var operation = Scenes.LoadSceneAsync(sceneName);
        loadingOperations.Add(operation);
        yield return operation;

        loadingOperations.Remove(operation);
        activeScenes.Add(sceneName);
        if (MAKE_LAST_ADDITIVE_SCENE_ACTIVE && operation.Scene is { IsLoaded: true } scene) Scenes.ActiveScene = scene;

        yield return new WaitUntil(() => loadingOperations.TrueForAll(pending => pending.IsDone));
        OnSceneLoaded?.Invoke();
    }

    private IEnumerator LoadAdditiveSceneAsyncWithLoading(string sceneName, int sceneOrderIndex, LoadingType loadingType, Action? OnSceneLoaded)
    {
        yield return WaitForEndOfFrame.Instance;
        var loadingWindow = LoadingFades.FetchWindow();
        yield return AppearLoadingWindow(loadingWindow, loadingType);
        yield return LoadAdditiveSceneAsync(sceneName, sceneOrderIndex, OnSceneLoaded);
        yield return DisappearLoadingWindow(loadingWindow, loadingType);
    }

    private void OnAnySceneLoaded(Scene scene)
    {
        if (IsGameScene(scene)) GameSceneLoadedEvent.Create(scene).Send();
        SceneLoadedEvent.Create(scene).Send();
    }

    private void OnAnySceneUnLoaded(Scene scene)
    {
        if (IsGameScene(scene)) GameSceneUnloadedEvent.Create(scene).Send();
        SceneUnloadedEvent.Create(scene).Send();
    }

    private bool IsGameScene(Scene scene) => gameScenes.Exists(reference => reference.ScenePath == scene.Path);
}
