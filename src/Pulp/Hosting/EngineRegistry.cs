using System.Runtime.CompilerServices;

namespace Pulp;

/// <summary>
/// Live items of one kind (cameras, renderers, lights, audio sources) kept per engine, so that a test's fresh engine
/// never sees what an earlier engine registered.
/// </summary>
public static class EngineRegistry<T> where T : class
{
    private static readonly ConditionalWeakTable<Engine, List<T>> Lists = new();

    /// <summary>Items registered with the current engine, in registration order.</summary>
    public static List<T> Current => Engine.Current is { } engine ? Lists.GetOrCreateValue(engine) : [];

    public static void Add(T item)
    {
        var list = Current;
        if (!list.Contains(item)) list.Add(item);
    }

    public static void Remove(T item) => Current.Remove(item);
}
