using System.Collections;
using Pulp.Assets;

namespace YurnWorks.Systems.Assets;

public partial class AssetSystem
{
    /// <summary>
    /// The finished loads keyed by asset reference of type T, one per reference. Releasing lets the reference drop its
    /// own load first, then releases whatever of the stored operation is still held.
    /// </summary>
    public sealed class OperationHandleHolder<T> : HandleHolder<OperationHandleHolder<T>, T> where T : AssetRef
    {
        public override void ReleaseAll()
        {
            foreach (var (reference, handle) in _allOperationDictionary)
            {
                if (!handle.IsValid) continue;
                reference.ReleaseAsset();
                ReleaseIfHeld(handle);
            }
            _allOperationDictionary.Clear();
        }

        public override void ReleaseTargetAsset(T asset)
        {
            if (!_allOperationDictionary.Remove(asset, out var handle)) return;
            asset.ReleaseAsset();
            ReleaseIfHeld(handle);
        }
    }

    /// <summary>The finished loads keyed by key collection of type T (compared as the same object), one per collection.</summary>
    public sealed class ListOperationHandleHolder<T> : HandleHolder<ListOperationHandleHolder<T>, T> where T : class, IEnumerable
    {
        public override void ReleaseAll()
        {
            foreach (var handle in _allOperationDictionary.Values) ReleaseIfHeld(handle);
            _allOperationDictionary.Clear();
        }

        public override void ReleaseTargetAsset(T asset)
        {
            if (_allOperationDictionary.Remove(asset, out var handle)) ReleaseIfHeld(handle);
        }
    }

    /// <summary>One holder per key type, made on the first read of <see cref="Instance"/> and kept for the run.</summary>
    public abstract class HandleHolder<TSelf, TKey> : IReleaseableOperationHandleHolder<TKey>
        where TSelf : HandleHolder<TSelf, TKey>, new() where TKey : class
    {
        private static (TSelf Holder, int Generation)? instance;

        protected readonly Dictionary<TKey, AssetOperation> _allOperationDictionary = new(ReferenceEqualityComparer.Instance);

        public static TSelf Instance
        {
            get
            {
                if (!HasInstance) instance = (new TSelf(), AssetManager.Generation);
                return instance!.Value.Holder;
            }
        }

        public static bool HasInstance => instance?.Generation == AssetManager.Generation;

        /// <summary>
        /// A key stored already keeps its first operation while that one is held, and the newer one is let go so nothing
        /// stays held twice; a stored operation released meanwhile (through the reference itself) gives way to the newer.
        /// </summary>
        public void AddNewOperationHandle(TKey key, AssetOperation handle)
        {
            if (!_allOperationDictionary.TryGetValue(key, out var stored) || !stored.IsValid) _allOperationDictionary[key] = handle;
            else if (!ReferenceEquals(stored, handle)) ReleaseIfHeld(handle);
        }

        public abstract void ReleaseAll();

        public abstract void ReleaseTargetAsset(TKey asset);

        protected static void ReleaseIfHeld(AssetOperation handle)
        {
            if (handle.IsValid) AssetCatalog.Current.Release(handle);
        }
    }
}
