/*
 * Lifecycle adds a component when its per-frame calls should begin and removes it when they should
 * stop; Run walks the sorted list and calls through Engine.Invoke. During a walk the running flag
 * makes additions wait in pendingAdds and removals leave null holes. Run's finally block then
 * folds both into the list, even if the walk throws.
 */
namespace Pulp;

/// <summary>
/// The components one per-frame pass calls, in (execution order, authored order). Changes made while
/// the pass runs take effect after it, so a pass never skips or repeats a component.
/// </summary>
internal sealed class ComponentPass
{
    private readonly List<Component?> items = new();
    private readonly List<Component> pendingAdds = new();
    private bool running;
    private int holes;

    public int Count => items.Count - holes + pendingAdds.Count;

    public void Add(Component component)
    {
        if (running) pendingAdds.Add(component);
        else Insert(component);
    }

    public void Remove(Component component)
    {
        if (pendingAdds.Remove(component)) return;
        var index = items.IndexOf(component);
        if (index < 0) return;
        if (running)
        {
            // Nulling keeps later indexes in place for the walk, and a component removed before
            // its turn is not called.
            items[index] = null;
            holes++;
        }
        else items.RemoveAt(index);
    }

    public void Run(Engine engine, Action<Component> call)
    {
        running = true;
        try
        {
            for (var i = 0; i < items.Count; i++)
            {
                var component = items[i];
                if (component is null) continue;
                engine.Invoke(component, call);
            }
        }
        finally
        {
            running = false;
            // Holes go before the pending adds because Insert compares neighbours without a null
            // check.
            if (holes > 0)
            {
                items.RemoveAll(static c => c is null);
                holes = 0;
            }
            foreach (var added in pendingAdds) Insert(added);
            pendingAdds.Clear();
        }
    }

    private void Insert(Component component)
    {
        // The search starts at the end: with orders 0, 0, 10, a newer 0 passes the 10 and lands at
        // index 2.
        var index = items.Count;
        while (index > 0 && Compare(items[index - 1]!, component) > 0) index--;
        items.Insert(index, component);
    }

    internal static int Compare(Component a, Component b)
    {
        var byOrder = a.TypeInfo.ExecutionOrder.CompareTo(b.TypeInfo.ExecutionOrder);
        return byOrder != 0 ? byOrder : a.AddSequence.CompareTo(b.AddSequence);
    }
}
