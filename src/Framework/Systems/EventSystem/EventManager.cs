namespace YurnWorks.Systems.EventSystem;

/// <summary>
/// The typed, synchronous bus: one handler list per event class, called from the most recently
/// registered handler to the first. Only the class named at the send is used, never a base class.
/// </summary>
public static class EventManager
{
    private static readonly List<Action> clearers = new();
    public static void RegisterHandler<E>(Action<E> handler) where E : CustomEvent => EventHandlers<E>.Register(handler);

    public static void UnregisterHandler<E>(Action<E> handler) where E : CustomEvent => EventHandlers<E>.Unregister(handler);

    public static void Send<E>(E eventData) where E : CustomEvent => EventHandlers<E>.Send(eventData);

    /// <summary>Empties every handler list, for a fresh start of the process's static state.</summary>
    internal static void ClearAll()
    {
        foreach (var clear in clearers) clear();
    }

    /// <summary>
    /// The handler list of one event class. Each registration is its own entry, so a send works on
    /// the entries listed when it began: one removed meanwhile is skipped, one added (or removed and
    /// added again) meanwhile waits for the next send.
    /// </summary>
    public static class EventHandlers<E> where E : CustomEvent
    {
        private static readonly List<Entry> handlers = new();

        static EventHandlers() => clearers.Add(Clear);

        internal static int Count => handlers.Count;

        internal static void Register(Action<E> handler)
        {
            ArgumentNullException.ThrowIfNull(handler);
            if (handlers.Exists(e => e.Handler.Equals(handler))) return;
            handlers.Add(new Entry(handler));
        }

        internal static void Unregister(Action<E> handler)
        {
            var index = handlers.FindIndex(e => e.Handler.Equals(handler));
            if (index < 0) return;
            handlers[index].IsRemoved = true;
            handlers.RemoveAt(index);
        }

        internal static void Send(E eventData)
        {
            if (handlers.Count == 0) return;
            var snapshot = handlers.ToArray();
            for (var i = snapshot.Length - 1; i >= 0; i--)
            {
                if (!snapshot[i].IsRemoved) snapshot[i].Handler(eventData);
            }
        }

        private static void Clear()
        {
            foreach (var entry in handlers) entry.IsRemoved = true;
            handlers.Clear();
        }

        private sealed class Entry(Action<E> handler)
        {
            public Action<E> Handler { get; } = handler;
            public bool IsRemoved { get; set; }
        }
    }
}
