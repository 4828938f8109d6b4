using System.Collections;

namespace Pulp;

/// <summary>
/// A read-only view of a list that a frame walks often (components, children, colliders): <c>foreach</c> over it uses
/// the list's own struct enumerator, so walking it allocates nothing.
/// </summary>
public readonly struct ReadOnlyListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
