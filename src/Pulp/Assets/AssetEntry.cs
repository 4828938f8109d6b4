/*
 * Matches lookup keys to one asset and shares a single object among its holders, counting them so
 * that each Acquire needs one Release.
 */
namespace Pulp.Assets;

/// <summary>One registered asset: made on its first hold, dropped when its last hold is released.</summary>
internal sealed class AssetEntry(AssetLocation location, IReadOnlyList<string> labels, Func<object> create, int loadFrames)
{
    private object? loaded;

    public AssetLocation Location { get; } = location;
    public int LoadFrames { get; } = loadFrames;
    public int References { get; private set; }

    /// <summary>
    /// Text compares exactly, case included; a key of another type matches nothing.
    /// </summary>
    public bool Matches(object key) => key switch
    {
        string text => text == Location.Address || text == Location.Guid || labels.Contains(text),
        AssetLocation other => other.Guid == Location.Guid,
        AssetRef reference => reference.AssetGuid == Location.Guid,
        _ => false,
    };

    public object Acquire()
    {
        if (References++ == 0) loaded = create();
        return loaded!;
    }

    public void Release()
    {
        if (References == 0) throw new InvalidOperationException($"Asset '{Location.Address}' is not held.");
        // With two holds, the first release (2 to 1) keeps the object; the second (1 to 0) drops
        // it, and the next Acquire calls create again.
        if (--References == 0) loaded = null;
    }
}
