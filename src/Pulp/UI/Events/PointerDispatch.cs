namespace Pulp.UI;

/// <summary>Finds the object an event of one kind goes to and calls its handlers through the engine's error reporting.</summary>
internal static class PointerDispatch
{
    public static SceneObject? Receiver<T>(SceneObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    public static bool HasHandler<T>(SceneObject obj) where T : class
    {
        if (!obj.IsAlive) return false;
        foreach (var component in obj.Components)
            if (component is T && component.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Calls every enabled handler of kind T on <paramref name="target"/>, in component order.</summary>
    public static void Send<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (target is null || !target.IsAlive) return;
        // Walks a copy: a handler may add or remove components.
        var spare = target.Engine.Spares.Of<Component>();
        var handlers = spare.Take();
        foreach (var component in target.Components) handlers.Add(component);
        foreach (var component in handlers)
            if (component is T && component.IsActiveAndEnabled)
                target.Engine.Invoke(component, static (c, call) => call((c as T)!), call);
        spare.Give(handlers);
    }
}
