/*
 * Turns calls from game code into asset and scene operations and hands each one to the static
 * class that does the work. Asset loads start as routines, so a load method returns without a
 * result and the completion callback delivers it. Scene methods return a task that can be awaited
 * and go through the tables in AssetSceneManager. The nested holders store finished loads by key
 * object, so callers should keep the reference or collection they loaded with and pass that same
 * object to the release methods.
 */
using System.Collections;
using Pulp.Assets;
using Pulp.Routines;

namespace YurnWorks.Systems.Assets;

/// <summary>
/// The framework's front to the keyed asset loader, for content loaded on demand. It keeps no state of its own:
/// loads run on the global routine scheduler through <see cref="AssetManager"/>, scenes through
/// <see cref="AssetSceneManager"/>, and results come back through the callbacks.
/// </summary>
public partial class AssetSystem : BaseSystem<AssetSystem>
{
    /// <summary>
    /// T cannot be inferred and must be the runtime type of the reference or a base of it;
    /// otherwise the cast throws here, before any routine starts.
    /// </summary>
    public void LoadAssetAsync<T, U>(AssetRef reference, Action<U?>? completionCallback = null, Action<float>? percentageAction = null)
        where T : AssetRef where U : class =>
        GlobalRoutines.Run(AssetManager.LoadAssetAsync<T, U>((T)reference, completionCallback, percentageAction));

    public void LoadAssetAsync<T, U>(IEnumerable keys, Action<IList<U>?>? completionCallback = null, KeyMerge mergeMode = KeyMerge.Union, Action<float>? percentageAction = null)
        where T : class, IEnumerable =>
        GlobalRoutines.Run(AssetManager.LoadAssetAsync<T, U>((T)keys, mergeMode, completionCallback, percentageAction));

    public void LoadAssetsFromLocationsAsync<T, U>(T locations, Action<IList<U>?>? completionCallback = null, Action<float>? percentageAction = null)
        where T : class, IList<AssetLocation> =>
        GlobalRoutines.Run(AssetManager.LoadAssetsFromLocationsAsync<T, U>(locations, completionCallback, percentageAction));

    public void LoadResourceLocationsAsync<T, U>(T keys, Action<IList<U>?>? completionCallback = null, KeyMerge mergeMode = KeyMerge.Union, Type? type = null,
        Action<float>? percentageAction = null) where T : class, IEnumerable where U : class =>
        GlobalRoutines.Run(AssetManager.LoadResourceLocationsAsync<T, U>(keys, mergeMode, completionCallback, type, percentageAction));

    public void LoadResourceLocationsAsync<T, U>(AssetRef reference, Action<IList<U>?>? completionCallback = null, Type? type = null, Action<float>? percentageAction = null)
        where T : AssetRef where U : class =>
        GlobalRoutines.Run(AssetManager.LoadResourceLocationsAsync<T, U>((T)reference, type, completionCallback, percentageAction));

    /// <summary>
    /// Takes the key collection, not the loaded assets; ListOperationHandleHolder compares
    /// collections by identity, so a new list with equal keys does not match a stored one.
    /// </summary>
    public void ReleaseLoadedTargetAssets<T>(T asset) where T : class, IEnumerable => AssetManager.ReleaseLoadedTargetAssets(asset);

    public void ReleaseLoadedTargetAsset<T>(T asset) where T : AssetRef => AssetManager.ReleaseLoadedTargetAsset(asset);

    public void ReleaseAllLoadedAssets() => AssetManager.ReleaseAllLoadedAssets();

    /// <summary>
    /// A key already loaded or in flight yields a default LoadedScene and a warning, so check the
    /// result before using it.
    /// </summary>
    public async Task<LoadedScene> LoadSceneAsync(string assetKey, SceneLoadMode sceneMode, Action<float>? percentageAction = null) =>
        await AssetSceneManager.TryLoadSceneAsync(assetKey, sceneMode, percentageAction);

    public async Task UnloadSceneAsync(string assetKey, Action<float>? percentageAction = null) =>
        await AssetSceneManager.UnloadSceneAsync(assetKey, percentageAction);

    /// <summary>
    /// The last tracked scene is refused by UnloadSceneAsync: of three scenes, two go and the third
    /// stays, so reported progress does not pass 2/3.
    /// </summary>
    public async Task UnloadAllAddtiveScenesAsync(Action<float>? percentageAction = null) =>
        await AssetSceneManager.UnloadAllAdditiveScenesAsync(null, percentageAction);

    /// <summary>Ends when no scene operation is in flight; the callback follows once no asset load is either.</summary>
    public async Task WaitTillAllCurrentOperationsFinish(Action? completionCallback = null)
    {
        await AssetSceneManager.WaitTillAllCurrentOperationsFinish();
        GlobalRoutines.Run(AssetManager.WaitTillAllCurrentOperationsFinish(completionCallback));
    }

    /// <summary>
    /// For scenes this only empties the tables; nothing is unloaded and running operations are not
    /// cancelled.
    /// </summary>
    internal static void ResetStatics()
    {
        AssetManager.ResetStatics();
        AssetSceneManager.ResetStatics();
    }
}
