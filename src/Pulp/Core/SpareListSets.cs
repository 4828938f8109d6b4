namespace Pulp;

/// <summary>
/// The engine's emptied lists for reuse, one <see cref="SpareLists{T}"/> per element type: every walk that runs often
/// takes its list from here, so engines on separate threads never share one and nothing is kept per thread.
/// </summary>
internal sealed class SpareListSets
{
    private static int typesSeen;

    private object?[] sets = new object?[4];

    public SpareLists<T> Of<T>()
    {
        var slot = Slot<T>.Index;
        if (slot >= sets.Length) Array.Resize(ref sets, Math.Max(slot + 1, sets.Length * 2));
        return (SpareLists<T>)(sets[slot] ??= new SpareLists<T>());
    }

    /// <summary>A fixed place per element type, so that finding a type's lists looks nothing up.</summary>
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref typesSeen) - 1;
    }
}
