/*
 * Reads a component class by reflection and caches the result by type, so that Lifecycle can enter
 * a component just in the passes whose callback its class overrides, and ComponentPass can sort
 * without repeating the lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pulp;

/// <summary>What the engine needs to know of a component class, looked up once per class.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        ExecutionOrder = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        HasUpdate = Overrides(type, nameof(Component.OnUpdate));
        HasLateUpdate = Overrides(type, nameof(Component.OnLateUpdate));
        HasPhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep));
    }

    public int ExecutionOrder { get; }
    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasPhysicsStep { get; }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override's base definition is declared on Component, while the method found is
        // declared lower down. If A overrides OnUpdate and B derives from A, B finds A's method
        // and counts as overriding.
        return info is not null && info.GetBaseDefinition().DeclaringType != info.DeclaringType;
    }
}
