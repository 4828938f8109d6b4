namespace Pulp.Desktop.Rendering;

/// <summary>
/// Keeps what was built for a key while the key is asked for frame after frame, and drops it after a frame in which
/// nobody asked, so a value that changes every frame costs one build per frame and nothing piles up.
/// </summary>
internal sealed class FrameCache<TKey, TArgument, TValue>(Func<TKey, TArgument, TValue> build) where TKey : notnull
{
    /// <summary>Both generations start with room for a screenful of keys, so steady frames never grow them.</summary>
    private const int InitialCapacity = 64;

    private Dictionary<TKey, TValue> current = new(InitialCapacity);
    private Dictionary<TKey, TValue> previous = new(InitialCapacity);

    public int Count => current.Count + previous.Count;

    /// <summary>The value for <paramref name="key"/>, built from it and <paramref name="argument"/> when not kept.</summary>
    public TValue Get(TKey key, TArgument argument)
    {
        if (current.TryGetValue(key, out var value)) return value;
        if (!previous.Remove(key, out value)) value = build(key, argument);
        current.Add(key, value);
        return value;
    }

    /// <summary>Drops every value not asked for since the last call.</summary>
    public void EndFrame()
    {
        (previous, current) = (current, previous);
        current.Clear();
    }
}
