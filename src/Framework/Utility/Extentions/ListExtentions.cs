using Pulp;
using Pulp.Pooling;

namespace YurnWorks.Utility.Extentions;

public static class ListExtentions
{
    /// <summary>An element drawn uniformly; an empty list raises the list's out-of-range error.</summary>
    public static T GetRandom<T>(this List<T> list) => list.GetRandom(out _);

    public static T GetRandom<T>(this List<T> list, out int index)
    {
        index = RandomSource.Range(0, list.Count);
        return list[index];
    }

    /// <summary>An element drawn uniformly from those whose positions are not excluded.</summary>
    public static T GetRandom<T>(this List<T> list, List<int> notIncludedIndexes) => list.GetRandom(notIncludedIndexes, out _);

    /// <summary>As the exclusion form; <paramref name="index"/> is the drawn element's place among the elements not excluded.</summary>
    public static T GetRandom<T>(this List<T> list, List<int> notIncludedIndexes, out int index)
    {
        var allowed = new List<T>(list.Count);
        for (var i = 0; i < list.Count; i++)
            if (!notIncludedIndexes.Contains(i)) allowed.Add(list[i]);
        return allowed.GetRandom(out index);
    }

    /// <summary>Hands every element back to the pool at once, then empties the list.</summary>
    public static void DespawnCachedList<T>(this List<T> list) where T : Component
    {
        for (var i = 0; i < list.Count; i++) ObjectPool.Despawn(list[i]);
        list.Clear();
    }

    public static List<T> Clone<T>(this List<T> list)
    {
        var copy = new List<T>(list.Count);
        copy.AddRange(list);
        return copy;
    }

    public static List<T> DeepClone<T>(this List<T> list) where T : ICloneable
    {
        var copy = new List<T>(list.Count);
        foreach (var item in list) copy.Add((T)item.Clone());
        return copy;
    }
}
