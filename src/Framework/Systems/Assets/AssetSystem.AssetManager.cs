/*
 * Loads assets and catalog locations through coroutines and keeps the finished operations so that
 * they can be released later. Each public load method wraps its catalog call, result conversion
 * and holder in delegates and passes them to Load, which does the waiting. Finished operations are
 * kept in one holder per static key type, and the two static lists let ReleaseAllLoadedAssets
 * reach those holders without knowing their types. Releasing a single asset must therefore use the
 * same type argument T as its load did.
 */
using System.Collections;
using Pulp.Assets;
using Pulp.Routines;
using YurnWorks.Systems.App;
using YurnWorks.Systems.Assets.ReferenceTypes;

namespace YurnWorks.Systems.Assets;

public partial class AssetSystem
{
    /// <summary>
    /// Runs loads as routines of the global scheduler: progress once a frame, then the finished operation goes to
    /// the holder of its key type and the result to the caller. Its tables live for the whole run.
    /// </summary>
    public static class AssetManager
    {
        public static readonly List<IReleaseableOperationHandleHolder> OperationHolderDictionaryListReference = new();
        public static readonly List<IReleaseableOperationHandleHolder> OperationHolderDictionaryListIEnumarable = new();
        /// <summary>
        /// Loads that have started and not yet finished; WaitTillAllCurrentOperationsFinish waits
        /// for this list to empty.
        /// </summary>
        public static readonly List<AssetOperation> CurrentOperations = new();

        /// <summary>Bumped by a reset so that holders made before it count as never made.</summary>
        internal static int Generation { get; private set; }

        /// <summary>
        /// The callback receives null when the result is not a U, because the conversion uses "as"
        /// instead of a cast.
        /// </summary>
        public static IEnumerator LoadAssetAsync<T, U>(T reference, Action<U?>? completionCallback, Action<float>? percentageAction)
            where T : AssetRef where U : class =>
            Load(() => LoadAssetAndGetOperationHandle<U>(reference), handle => handle.Result as U, ReferenceHolder(reference), completionCallback, percentageAction);

        public static IEnumerator LoadAssetAsync<T, U>(T keys, KeyMerge mergeMode, Action<IList<U>?>? completionCallback, Action<float>? percentageAction)
            where T : class, IEnumerable =>
            Load(() => AssetCatalog.Current.LoadAssets<U>(keys, mergeMode), handle => handle.Result as IList<U>, ListHolder(keys), completionCallback, percentageAction);

        /// <summary>
        /// The list of locations itself serves as the key, so releasing these assets later takes
        /// that list and its static type.
        /// </summary>
        public static IEnumerator LoadAssetsFromLocationsAsync<T, U>(T locations, Action<IList<U>?>? completionCallback, Action<float>? percentageAction)
            where T : class, IList<AssetLocation> =>
            Load(() => AssetCatalog.Current.LoadAssetsAt<U>(locations), handle => handle.Result as IList<U>, ListHolder(locations), completionCallback, percentageAction);

        public static IEnumerator LoadResourceLocationsAsync<T, U>(T keys, KeyMerge mergeMode, Action<IList<U>?>? completionCallback, Type? type, Action<float>? percentageAction)
            where T : class, IEnumerable where U : class =>
            Load(() => AssetCatalog.Current.LoadLocations(keys, mergeMode, type), Locations<U>, ListHolder(keys), completionCallback, percentageAction);

        public static IEnumerator LoadResourceLocationsAsync<T, U>(T reference, Type? type, Action<IList<U>?>? completionCallback, Action<float>? percentageAction)
            where T : AssetRef where U : class =>
            Load(() => AssetCatalog.Current.LoadLocations(reference, type), Locations<U>, ReferenceHolder(reference), completionCallback, percentageAction);

        /// <summary>Lets go of every finished load; one frame later the application drops the assets nothing uses.</summary>
        public static void ReleaseAllLoadedAssets()
        {
            // Only finished loads are in the holders. One still running is stored when it
            // completes and stays until a later release.
            foreach (var holder in OperationHolderDictionaryListReference) holder.ReleaseAll();
            foreach (var holder in OperationHolderDictionaryListIEnumarable) holder.ReleaseAll();
            GlobalRoutines.Run(UnloadUnusedAssetsWithDelayAsync());
        }

        public static void ReleaseLoadedTargetAsset<T>(T asset) where T : AssetRef
        {
            // Without a holder nothing was loaded under this key type, and the check avoids
            // touching Instance just to release nothing.
            if (OperationHandleHolder<T>.HasInstance) OperationHandleHolder<T>.Instance.ReleaseTargetAsset(asset);
        }

        public static void ReleaseLoadedTargetAssets<T>(T asset) where T : class, IEnumerable
        {
            if (ListOperationHandleHolder<T>.HasInstance) ListOperationHandleHolder<T>.Instance.ReleaseTargetAsset(asset);
        }

        /// <summary>
        /// Loads started during the wait extend it, since the shared list is checked anew each
        /// frame. With nothing running, the callback comes on the first step.
        /// </summary>
        public static IEnumerator WaitTillAllCurrentOperationsFinish(Action? compleionCallback)
        {
            while (CurrentOperations.Count > 0) yield return null;
            compleionCallback?.Invoke();
        }

        internal static void ResetStatics()
        {
            OperationHolderDictionaryListReference.Clear();
            OperationHolderDictionaryListIEnumarable.Clear();
            CurrentOperations.Clear();
            // Needed along with the cleared lists: a holder that still counted as made would not
            // be added to them again, and ReleaseAllLoadedAssets would miss it.
            Generation++;
        }

        /// <summary>
        /// As an iterator it does nothing until its first step, and start is a delegate so that the
        /// catalog request waits until then too. The enumerator has to be run for anything to load.
        /// </summary>
        private static IEnumerator Load<TResult>(Func<AssetOperation> start, Func<AssetOperation, TResult?> result, Action<AssetOperation> store,
            Action<TResult?>? completionCallback, Action<float>? percentageAction)
        {
            var handle = start();
            CurrentOperations.Add(handle);
            // Progress is reported only while the operation is unfinished, so a load that is done
            // at once reports none and a final value of 1 is not promised. Use the completion
            // callback to detect the end.
            while (!handle.IsDone)
            {
                percentageAction?.Invoke(handle.PercentComplete);
                yield return null;
            }
            var value = result(handle);
            store(handle);
            CurrentOperations.Remove(handle);
            // Called last, when the operation is already held and no longer listed as running, so
            // the callback can release the asset or start another load.
            completionCallback?.Invoke(value);
        }

        private static Action<AssetOperation> ReferenceHolder<T>(T reference) where T : AssetRef => handle =>
        {
            // HasInstance is tested before Instance is used, so a holder enters the list with its
            // first finished load and not again for later ones. T is the compile-time type: a
            // reference passed as AssetRef and one passed as a derived type go to different
            // holders.
            if (!OperationHandleHolder<T>.HasInstance) OperationHolderDictionaryListReference.Add(OperationHandleHolder<T>.Instance);
            OperationHandleHolder<T>.Instance.AddNewOperationHandle(reference, handle);
        };

        private static Action<AssetOperation> ListHolder<T>(T keys) where T : class, IEnumerable => handle =>
        {
            if (!ListOperationHandleHolder<T>.HasInstance) OperationHolderDictionaryListIEnumarable.Add(ListOperationHandleHolder<T>.Instance);
            ListOperationHandleHolder<T>.Instance.AddNewOperationHandle(keys, handle);
        };

        /// <summary>
        /// Gives null when the result is no list of locations. Entries that are not a U are
        /// dropped, so the list can be shorter than the result, or empty.
        /// </summary>
        private static IList<U>? Locations<U>(AssetOperation handle) where U : class =>
            (handle.Result as IList<AssetLocation>)?.OfType<U>().ToList();

        /// <summary>
        /// A component reference loads through its own method when its component type fits U, for
        /// example when U is a base class of it. Any other reference, or a U that does not fit,
        /// loads directly as U.
        /// </summary>
        private static AssetOperation LoadAssetAndGetOperationHandle<U>(AssetRef reference) where U : class =>
            reference is IComponentReference component && typeof(U).IsAssignableFrom(component.ComponentType)
                ? component.LoadAssetAsync()
                : reference.LoadAssetAsync<U>();

        private static IEnumerator UnloadUnusedAssetsWithDelayAsync()
        {
            // Puts the unload one frame after the holders have let go of their operations.
            yield return null;
            Yurn.GetSystem<AppSystem>()!.UnloadUnusedAssets();
        }
    }
}
