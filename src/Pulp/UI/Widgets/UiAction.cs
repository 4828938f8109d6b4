namespace Pulp.UI;

/// <summary>
/// A widget event: authored handler bindings (copied with the content) run first, then listeners added in code
/// (never copied: a copy starts without them).
/// </summary>
[Serializable]
public sealed class UiAction
{
    public List<HandlerBinding> Bindings = [];

    [NonSerialized] private List<Action>? listeners;

    public void AddListener(Action listener) => (listeners ??= []).Add(listener);

    public void RemoveListener(Action listener) => listeners?.Remove(listener);

    public void RemoveAllListeners() => listeners?.Clear();

    public void Invoke()
    {
        foreach (var binding in Bindings.ToArray()) binding.Invoke(null, null);
        if (listeners is null) return;
        foreach (var listener in listeners.ToArray()) listener();
    }
}

/// <summary>A widget event carrying the new value; bound handlers may take the value or nothing.</summary>
[Serializable]
public sealed class UiAction<T>
{
    public List<HandlerBinding> Bindings = [];

    [NonSerialized] private List<Action<T>>? listeners;

    public void AddListener(Action<T> listener) => (listeners ??= []).Add(listener);

    public void RemoveListener(Action<T> listener) => listeners?.Remove(listener);

    public void RemoveAllListeners() => listeners?.Clear();

    public void Invoke(T value)
    {
        foreach (var binding in Bindings.ToArray()) binding.Invoke(value, typeof(T));
        if (listeners is null) return;
        foreach (var listener in listeners.ToArray()) listener(value);
    }
}
