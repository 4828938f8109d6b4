using Pulp.Assets;
using Pulp.Diagnostics;
using Pulp.Tasks;

namespace YurnWorks.Systems.Assets;

public partial class AssetSystem
{
    /// <summary>
    /// Loads and unloads scenes by key, remembering the ones it loaded; a key that is loaded or on its way is
    /// refused, and the only scene it holds is never unloaded. Its tables live for the whole run.
    /// </summary>
    public static class AssetSceneManager
    {
        private const int LoadPriority = 100;

        // A dictionary enumerates in entry order, a new key taking the slot of the most recently removed one.
        private static readonly Dictionary<string, LoadedScene> _loadedSceneDictionary = new();
        private static readonly Dictionary<string, AssetOperation> _currentOperations = new();

        internal static IReadOnlyCollection<string> LoadedSceneKeys => _loadedSceneDictionary.Keys;

        public static async Task<LoadedScene> TryLoadSceneAsync(string assetKey, SceneLoadMode sceneMode, Action<float>? percentageAction)
        {
            if (_loadedSceneDictionary.ContainsKey(assetKey) || _currentOperations.ContainsKey(assetKey))
            {
                Log.Warning("Tried to load, loaded scene!");
                return default;
            }

            var handle = AssetCatalog.Current.LoadScene(assetKey, sceneMode, activateOnLoad: true, LoadPriority);
            _currentOperations[assetKey] = handle;
            await Progress(handle, percentageAction);
            if (handle.Status == AssetOperationStatus.Succeeded)
            {
                if (sceneMode == SceneLoadMode.Single) _loadedSceneDictionary.Clear();
                _loadedSceneDictionary[assetKey] = handle.Result;
            }
            else
            {
                Log.Error("Failed to load scene at with de vantler key: " + assetKey);
            }
            _currentOperations.Remove(assetKey);
            return handle.Result;
        }

        /// <summary>A key not loaded by this manager, already unloading, or the only one loaded is left alone.</summary>
        public static async Task UnloadSceneAsync(string assetKey, Action<float>? percentageAction)
        {
            if (!_loadedSceneDictionary.TryGetValue(assetKey, out var scene) || _loadedSceneDictionary.Count == 1 || _currentOperations.ContainsKey(assetKey)) return;

            var handle = AssetCatalog.Current.UnloadScene(scene, autoReleaseHandle: true);
            _currentOperations[assetKey] = handle;
            await Progress(handle, percentageAction);
            _loadedSceneDictionary.Remove(assetKey);
            _currentOperations.Remove(assetKey);
        }

        /// <summary>One after the other; the overall progress of scene i of n is (i + its own progress) / n.</summary>
        public static async Task UnloadAllAdditiveScenesAsync(string? exceptKey, Action<float>? percentageAction)
        {
            var count = _loadedSceneDictionary.Count;
            var keys = _loadedSceneDictionary.Keys.ToList();
            if (exceptKey is not null) keys.Remove(exceptKey);
            for (var i = 0; i < keys.Count; i++)
            {
                var index = i;
                await UnloadSceneAsync(keys[i], percentageAction is null ? null : progress => percentageAction((index + progress) / count));
            }
        }

        public static async Task WaitTillAllCurrentOperationsFinish() => await FrameTasks.WaitUntil(() => _currentOperations.Count == 0);

        internal static void ResetStatics()
        {
            _loadedSceneDictionary.Clear();
            _currentOperations.Clear();
        }

        private static async Task Progress(AssetOperation handle, Action<float>? percentageAction)
        {
            while (!handle.IsDone)
            {
                percentageAction?.Invoke(handle.PercentComplete);
                await FrameTasks.NextFrame();
            }
        }
    }
}
