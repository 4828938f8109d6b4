namespace Pulp;

/// <summary>
/// An in-place stable sort for the short lists a frame orders (cameras, canvases, transparent renderers): equal items
/// keep their order, and nothing is allocated.
/// </summary>
internal static class StableSort
{
    public static void InsertionSort<T>(List<T> items, Comparison<T> compare)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
