namespace Pulp.Rendering;

/// <summary>The canvases the renderer draws after the 3D pass; UI canvases register while they are enabled.</summary>
public static class CanvasLayers
{
    private static readonly List<ICanvasLayer> layers = [];
    private static readonly List<ICanvasLayer> visible = [];
    private static readonly Comparison<ICanvasLayer> BySortOrder = static (a, b) => a.SortOrder.CompareTo(b.SortOrder);

    public static IReadOnlyList<ICanvasLayer> All => layers;

    public static void Register(ICanvasLayer layer)
    {
        if (!layers.Contains(layer)) layers.Add(layer);
    }

    public static void Unregister(ICanvasLayer layer) => layers.Remove(layer);

    /// <summary>Draws every visible layer in sort order (stable for equal orders: registration order).</summary>
    public static void DrawAll(ICanvasRenderer canvas)
    {
        visible.Clear();
        foreach (var layer in layers)
            if (layer.IsVisible) visible.Add(layer);
        StableSort.InsertionSort(visible, BySortOrder);
        foreach (var layer in visible) layer.Draw(canvas);
    }
}
