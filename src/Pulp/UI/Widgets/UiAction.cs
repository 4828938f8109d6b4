namespace Pulp.UI;

/// <summary>
/// A widget event: authored handler bindings (copied with the content) run first, then listeners added in code
/// (never copied: a copy starts without them).
/// </summary>
[Serializable]
public abstract class UiActionBase<TListener> where TListener : Delegate
{
    public List<HandlerBinding> Bindings = [];

    [NonSerialized] private List<TListener>? listeners;

    public void AddListener(TListener listener) => (listeners ??= []).Add(listener);

    public void RemoveListener(TListener listener) => listeners?.Remove(listener);

    public void RemoveAllListeners() => listeners?.Clear();

    protected void Run(object? value, Type? valueType, Action<TListener> call)
    {
        foreach (var binding in Bindings.ToArray()) binding.Invoke(value, valueType);
        if (listeners is null) return;
        foreach (var listener in listeners.ToArray()) call(listener);
    }
}

[Serializable]
public sealed class UiAction : UiActionBase<Action>
{
    public void Invoke() => Run(null, null, static listener => listener());
}

/// <summary>A widget event carrying the new value; bound handlers may take the value or nothing.</summary>
[Serializable]
public sealed class UiAction<T> : UiActionBase<Action<T>>
{
    public void Invoke(T value) => Run(value, typeof(T), listener => listener(value));
}
