using Pulp;
using Pulp.Diagnostics;
using YurnWorks.Utilities;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Systems;

/// <summary>The service locator: one static table from system class to the system registered for it.</summary>
public sealed class Yurn : SingletonComponent<Yurn>
{
    private static readonly Dictionary<Type, object> systems = new();

    /// <summary>Enters the system under T; a class that has an entry already keeps it and the newcomer is refused (false).</summary>
    public static bool AddSystem<T>(object service)
    {
        if (systems.TryAdd(typeof(T), service)) return true;
        Log.Warning($"A system of '{typeof(T).FullName}' is registered already; the new one is refused.");
        return false;
    }

    /// <summary>The registered system, else one found in the loaded scenes, else a new one on a new object; each is initialised.</summary>
    public static T? GetSystem<T>() where T : BaseSystem<T>
    {
        if (systems.TryGetValue(typeof(T), out var registered)) return (T)registered;

        var system = SceneObject.FindFirst<T>() ?? (T)new SceneObject(typeof(T).FullName!.GetLastType()).AddComponent(typeof(T));
        system.Init();
        return systems.TryGetValue(typeof(T), out registered) ? (T)registered : null;
    }

    /// <summary>Removes the entry of T, whatever instance it holds.</summary>
    public static void RemoveService<T>(object service) => systems.Remove(typeof(T));

    internal static void ClearSystems() => systems.Clear();
}
