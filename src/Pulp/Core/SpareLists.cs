namespace Pulp;

/// <summary>
/// Emptied lists kept for reuse by work that runs often and may nest (a callback inside the walk can start the same
/// walk again), so that each level takes a list of its own without allocating one.
/// </summary>
internal sealed class SpareLists<T>
{
    private readonly Stack<List<T>> spare = new();

    public List<T> Take() => spare.Count > 0 ? spare.Pop() : new List<T>();

    public void Give(List<T> list)
    {
        list.Clear();
        spare.Push(list);
    }
}
