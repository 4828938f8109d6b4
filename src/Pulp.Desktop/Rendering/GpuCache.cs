/*
 * Looks up the handle for an asset, uploading it on the first request and calling the refresh
 * delegate only when the version number differs from the stored one. Whatever refresh returns
 * replaces the old handle, so refresh must free what it abandons.
 */
using System.Runtime.CompilerServices;

namespace Pulp.Desktop.Rendering;

/// <summary>
/// GPU copies of CPU assets: made on first use, refreshed when the asset's version moved on, freed all at once.
/// </summary>
internal sealed class GpuCache<TAsset, THandle>(
    Func<TAsset, int> version,
    Func<TAsset, THandle> upload,
    Func<TAsset, THandle, THandle> refresh,
    Action<THandle> unload) : IDisposable where TAsset : class
{
    private sealed class Entry(THandle handle, int version)
    {
        public THandle Handle = handle;
        public int Version = version;
    }

    /// <summary>
    /// Holds its keys weakly and by reference, so caching an asset does not keep it alive; the list
    /// beside it still holds the entry, letting Dispose unload the handle.
    /// </summary>
    private readonly ConditionalWeakTable<TAsset, Entry> entries = new();
    private readonly List<Entry> all = [];

    public THandle Get(TAsset asset)
    {
        if (entries.TryGetValue(asset, out var entry))
        {
            var current = version(asset);
            if (entry.Version != current)
            {
                entry.Handle = refresh(asset, entry.Handle);
                entry.Version = current;
            }
            return entry.Handle;
        }
        entry = new Entry(upload(asset), version(asset));
        entries.Add(asset, entry);
        all.Add(entry);
        return entry.Handle;
    }

    public void Dispose()
    {
        foreach (var entry in all) unload(entry.Handle);
        all.Clear();
        entries.Clear();
    }
}
