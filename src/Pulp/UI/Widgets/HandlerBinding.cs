using System.Reflection;

namespace Pulp.UI;

/// <summary>
/// An authored link from a widget's event to a named method of a component: a method of the target's own class
/// (or its bases) taking nothing or exactly the event's value. Nothing else can be reached through a name.
/// </summary>
[Serializable]
public sealed class HandlerBinding
{
    public Component? Target;
    public string Method = "";

    [NonSerialized] private MethodInfo? resolved;
    [NonSerialized] private Type? resolvedFor;

    public HandlerBinding()
    {
    }

    public HandlerBinding(Component target, string method)
    {
        Target = target;
        Method = method;
    }

    internal void Invoke(object? value, Type? valueType)
    {
        if (!EngineObject.Alive(Target)) return;
        var target = Target!;
        var method = Resolve(target.GetType(), valueType);
        if (method is null)
        {
            target.SceneObject.Engine.ReportException(
                new MissingMethodException($"'{target.GetType().Name}' has no handler '{Method}' taking nothing{(valueType is null ? "" : $" or {valueType.Name}")}."), target);
            return;
        }
        var arguments = method.GetParameters().Length == 0 ? null : new[] { value };
        target.SceneObject.Engine.Invoke(target, c => method.Invoke(c, arguments));
    }

    private MethodInfo? Resolve(Type type, Type? valueType)
    {
        if (resolved is not null && resolvedFor == type) return resolved;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? found = null;
        for (var t = type; t is not null && found is null; t = t.BaseType)
            found = t.GetMethods(flags | BindingFlags.DeclaredOnly).FirstOrDefault(m => m.Name == Method && Accepts(m, valueType));
        resolved = found;
        resolvedFor = type;
        return found;
    }

    private static bool Accepts(MethodInfo method, Type? valueType)
    {
        if (method.IsGenericMethodDefinition) return false;
        var parameters = method.GetParameters();
        return parameters.Length == 0 || (valueType is not null && parameters.Length == 1 && parameters[0].ParameterType == valueType);
    }
}
