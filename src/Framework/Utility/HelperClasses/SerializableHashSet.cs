/*
 * Keeps a hash set in step with content storage by way of a plain array, m_keys. Set operations go
 * straight to the inner set and leave the array alone. BeforeContentSave copies the elements into
 * the array, and AfterContentLoad refills the set from it and then drops it. A change made after
 * the save callback is therefore not in the array until that callback runs again.
 */
using System.Collections;

namespace YurnWorks.Utility.HelperClasses;

/// <summary>The non-generic root of the serialisable sets.</summary>
public abstract class SerializableHashSetBase
{
    public abstract class Storage
    {
    }

    /// <summary>
    /// The derived generic class inherits this nested name, which there wins over the library's
    /// HashSet, so its inner field has this type.
    /// </summary>
    public class HashSet<TValue> : System.Collections.Generic.HashSet<TValue>
    {
        public HashSet()
        {
        }

        public HashSet(ISet<TValue> set) : base(set)
        {
        }
    }
}

/// <summary>A set that mirrors its elements into an array the content serialiser can store; subclass it per element type.</summary>
public abstract class SerializableHashSet<T> : SerializableHashSetBase, ISet<T>, IContentCallbacks
{
    private readonly HashSet<T> m_hashSet;

    // Stored with the content; absent between a load and the next save.
    public T[]? m_keys;

    protected SerializableHashSet() => m_hashSet = new HashSet<T>();

    /// <summary>
    /// Copies the elements under default equality, whatever comparer the source used; a null source
    /// throws.
    /// </summary>
    protected SerializableHashSet(ISet<T> set) => m_hashSet = new HashSet<T>(set);

    /// <summary>
    /// Replaces rather than merges: a set of 1 and 2 that copies from 2 and 3 ends as 2 and 3.
    /// </summary>
    public void CopyFrom(ISet<T> set)
    {
        m_hashSet.Clear();
        foreach (var value in set) m_hashSet.Add(value);
    }

    public void BeforeContentSave() => m_keys = m_hashSet.ToArray();

    public void AfterContentLoad()
    {
        // Without a stored array the present elements stay, so a second call after one load
        // changes nothing.
        if (m_keys is null) return;
        m_hashSet.Clear();
        // Duplicates in the stored array collapse here, because adding an element already present
        // has no effect.
        foreach (var value in m_keys) m_hashSet.Add(value);
        m_keys = null;
    }

    public int Count => m_hashSet.Count;
    public bool IsReadOnly => ((ICollection<T>)m_hashSet).IsReadOnly;
    public bool Add(T item) => m_hashSet.Add(item);
    public void ExceptWith(IEnumerable<T> other) => m_hashSet.ExceptWith(other);
    public void IntersectWith(IEnumerable<T> other) => m_hashSet.IntersectWith(other);
    public bool IsProperSubsetOf(IEnumerable<T> other) => m_hashSet.IsProperSubsetOf(other);
    public bool IsProperSupersetOf(IEnumerable<T> other) => m_hashSet.IsProperSupersetOf(other);
    public bool IsSubsetOf(IEnumerable<T> other) => m_hashSet.IsSubsetOf(other);
    public bool IsSupersetOf(IEnumerable<T> other) => m_hashSet.IsSupersetOf(other);
    public bool Overlaps(IEnumerable<T> other) => m_hashSet.Overlaps(other);
    public bool SetEquals(IEnumerable<T> other) => m_hashSet.SetEquals(other);
    public void SymmetricExceptWith(IEnumerable<T> other) => m_hashSet.SymmetricExceptWith(other);
    public void UnionWith(IEnumerable<T> other) => m_hashSet.UnionWith(other);
    void ICollection<T>.Add(T item) => m_hashSet.Add(item);
    public void Clear() => m_hashSet.Clear();
    public bool Contains(T item) => m_hashSet.Contains(item);
    public void CopyTo(T[] array, int arrayIndex) => m_hashSet.CopyTo(array, arrayIndex);
    public bool Remove(T item) => m_hashSet.Remove(item);
    public IEnumerator<T> GetEnumerator() => m_hashSet.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => m_hashSet.GetEnumerator();
}
