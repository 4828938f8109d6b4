namespace YurnWorks.Utility.HelperClasses;

/// <summary>Values stored in the arrays as they are.</summary>
public class SerializableDictionary<TKey, TValue> : SerializableDictionaryBase<TKey, TValue, TValue> where TKey : notnull
{
    public SerializableDictionary()
    {
    }

    public SerializableDictionary(IDictionary<TKey, TValue> dict) : base(dict)
    {
    }

    protected override void SetValue(TValue[] storage, int i, TValue value) => storage[i] = value;

    protected override TValue GetValue(TValue[] storage, int i) => storage[i];
}

public static class SerializableDictionary
{
    /// <summary>Wraps one value in an object of its own, for values the content serialiser cannot store in an array.</summary>
    public class Storage<T> : SerializableDictionaryBase.Storage
    {
        public T data = default!;
    }
}

/// <summary>Values stored in the arrays inside wrappers, a fresh one per slot at every save.</summary>
public class SerializableDictionary<TKey, TValue, TValueStorage> : SerializableDictionaryBase<TKey, TValue, TValueStorage>
    where TKey : notnull
    where TValueStorage : SerializableDictionary.Storage<TValue>, new()
{
    public SerializableDictionary()
    {
    }

    public SerializableDictionary(IDictionary<TKey, TValue> dict) : base(dict)
    {
    }

    protected override void SetValue(TValueStorage[] storage, int i, TValue value) => storage[i] = new TValueStorage { data = value };

    protected override TValue GetValue(TValueStorage[] storage, int i) => storage[i].data;
}
