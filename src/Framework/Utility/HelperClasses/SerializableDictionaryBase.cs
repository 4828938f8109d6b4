/*
 * Wraps one private dictionary and forwards both the generic and the non-generic dictionary
 * interfaces to it. BeforeContentSave copies the entries into m_keys and m_values through the
 * subclass's SetValue; AfterContentLoad rebuilds the entries through GetValue and drops the
 * arrays. The arrays are a snapshot, so edits made after a save reach them only at the next one.
 */
using System.Collections;

namespace YurnWorks.Utility.HelperClasses;

/// <summary>The non-generic root of the serialisable dictionaries.</summary>
public abstract class SerializableDictionaryBase
{
    /// <summary>Base of the wrappers that hold one value each for the content serialiser.</summary>
    public abstract class Storage
    {
    }

    /// <summary>
    /// Being nested in the root, this type is what the name Dictionary means inside the derived
    /// generic class, ahead of the framework's own.
    /// </summary>
    public class Dictionary<TKey, TValue> : System.Collections.Generic.Dictionary<TKey, TValue> where TKey : notnull
    {
        public Dictionary()
        {
        }

        public Dictionary(IDictionary<TKey, TValue> dict) : base(dict)
        {
        }
    }
}

/// <summary>
/// A dictionary that mirrors its entries into two paired arrays the content serialiser can store:
/// filled just before a save, turned back into entries just after a load.
/// </summary>
public abstract class SerializableDictionaryBase<TKey, TValue, TValueStorage> : SerializableDictionaryBase,
    IDictionary<TKey, TValue>, IDictionary, IContentCallbacks where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> m_dict;

    // Stored with the content; absent between a load and the next save.
    public TKey[]? m_keys;
    public TValueStorage[]? m_values;

    protected SerializableDictionaryBase() => m_dict = new Dictionary<TKey, TValue>();

    /// <summary>
    /// Copies the entries, so later changes to dict do not show here; keys are compared with the
    /// default comparer.
    /// </summary>
    protected SerializableDictionaryBase(IDictionary<TKey, TValue> dict) => m_dict = new Dictionary<TKey, TValue>(dict);

    /// <summary>
    /// GetValue must undo what this stores in slot i, or values would change over a save and load.
    /// </summary>
    protected abstract void SetValue(TValueStorage[] storage, int i, TValue value);

    protected abstract TValue GetValue(TValueStorage[] storage, int i);

    /// <summary>
    /// Replaces the entries instead of merging. The clear comes before the read, so dict must not
    /// be this same object.
    /// </summary>
    public void CopyFrom(IDictionary<TKey, TValue> dict)
    {
        m_dict.Clear();
        foreach (var pair in dict) m_dict[pair.Key] = pair.Value;
    }

    public void BeforeContentSave()
    {
        var keys = new TKey[m_dict.Count];
        var values = new TValueStorage[m_dict.Count];
        var i = 0;
        foreach (var pair in m_dict)
        {
            keys[i] = pair.Key;
            SetValue(values, i, pair.Value);
            i++;
        }
        // Assigned only once both arrays are full, so a SetValue that throws leaves the earlier
        // pair in place.
        m_keys = keys;
        m_values = values;
    }

    public void AfterContentLoad()
    {
        // Missing or unequal arrays leave the current entries untouched, while two empty arrays
        // pass and empty the dictionary.
        if (m_keys is null || m_values is null || m_keys.Length != m_values.Length) return;
        m_dict.Clear();
        // The indexer lets a repeated key overwrite: keys a, b, a end with two entries, a holding
        // the third value, where Add would throw.
        for (var i = 0; i < m_keys.Length; i++) m_dict[m_keys[i]] = GetValue(m_values, i);
        // With the arrays gone, a second call returns at the check above and cannot bring old
        // entries back.
        m_keys = null;
        m_values = null;
    }

    public ICollection<TKey> Keys => m_dict.Keys;
    public ICollection<TValue> Values => m_dict.Values;
    public int Count => m_dict.Count;
    public bool IsReadOnly => ((ICollection<KeyValuePair<TKey, TValue>>)m_dict).IsReadOnly;

    public TValue this[TKey key]
    {
        get => m_dict[key];
        set => m_dict[key] = value;
    }

    /// <summary>
    /// Throws on a key already present, unlike the indexer's setter, which overwrites.
    /// </summary>
    public void Add(TKey key, TValue value) => m_dict.Add(key, value);
    public bool ContainsKey(TKey key) => m_dict.ContainsKey(key);
    public bool Remove(TKey key) => m_dict.Remove(key);
    public bool TryGetValue(TKey key, out TValue value) => m_dict.TryGetValue(key, out value!);
    public void Add(KeyValuePair<TKey, TValue> item) => Pairs.Add(item);
    public void Clear() => m_dict.Clear();
    public bool Contains(KeyValuePair<TKey, TValue> item) => Pairs.Contains(item);
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => Pairs.CopyTo(array, arrayIndex);
    /// <summary>
    /// Removes the entry only if its value matches as well as its key.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Pairs.Remove(item);
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => m_dict.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => m_dict.GetEnumerator();

    /// <summary>
    /// Dictionary implements these interface members explicitly, so they are reached through a view
    /// typed as the interface.
    /// </summary>
    private ICollection<KeyValuePair<TKey, TValue>> Pairs => m_dict;
    private IDictionary Plain => m_dict;

    bool IDictionary.IsFixedSize => Plain.IsFixedSize;
    bool IDictionary.IsReadOnly => Plain.IsReadOnly;
    ICollection IDictionary.Keys => Plain.Keys;
    ICollection IDictionary.Values => Plain.Values;
    bool ICollection.IsSynchronized => Plain.IsSynchronized;
    object ICollection.SyncRoot => Plain.SyncRoot;

    /// <summary>
    /// Reading a key that is absent or of another type gives null; writing a key or value of the
    /// wrong type throws.
    /// </summary>
    object? IDictionary.this[object key]
    {
        get => Plain[key];
        set => Plain[key] = value;
    }

    void IDictionary.Add(object key, object? value) => Plain.Add(key, value);
    bool IDictionary.Contains(object key) => Plain.Contains(key);
    IDictionaryEnumerator IDictionary.GetEnumerator() => Plain.GetEnumerator();
    void IDictionary.Remove(object key) => Plain.Remove(key);
    void ICollection.CopyTo(Array array, int index) => Plain.CopyTo(array, index);
}
