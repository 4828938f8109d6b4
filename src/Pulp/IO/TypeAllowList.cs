using Newtonsoft.Json.Serialization;

namespace Pulp.IO;

/// <summary>
/// The only types serialized data may name, each under a name free of assembly versions.
/// Primitives, strings and <see cref="Type"/> are always allowed.
/// </summary>
internal sealed class TypeAllowList : ISerializationBinder
{
    private static readonly Type[] AlwaysAllowed =
    [
        typeof(bool), typeof(byte), typeof(short), typeof(int), typeof(long),
        typeof(float), typeof(double), typeof(char), typeof(string), typeof(Type),
    ];

    private readonly Dictionary<string, Type> typesByName = new(StringComparer.Ordinal);

    public TypeAllowList(IEnumerable<Type> allowedTypes)
    {
        foreach (var type in AlwaysAllowed.Concat(allowedTypes).Distinct())
        {
            if (!typesByName.TryAdd(NameOf(type), type))
            {
                throw new ArgumentException($"Two allowed types share the name '{NameOf(type)}'.", nameof(allowedTypes));
            }
        }
    }

    /// <summary>The name under which <paramref name="type"/> is written; thrown when the type is not allowed.</summary>
    public string NameFor(Type type)
    {
        var name = NameOf(type);
        return typesByName.TryGetValue(name, out var allowed) && allowed == type
            ? name
            : throw new DisallowedTypeException(name);
    }

    /// <summary>The allowed type written as <paramref name="name"/>; thrown for any other name.</summary>
    public Type Resolve(string name) =>
        typesByName.TryGetValue(name, out var type) ? type : throw new DisallowedTypeException(name);

    Type ISerializationBinder.BindToType(string? assemblyName, string typeName) => Resolve(typeName);

    void ISerializationBinder.BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = null;
        typeName = NameFor(serializedType);
    }

    private static string NameOf(Type type) => type switch
    {
        { IsArray: true } => $"{NameOf(type.GetElementType()!)}[{new string(',', type.GetArrayRank() - 1)}]",
        { IsConstructedGenericType: true } =>
            $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", type.GenericTypeArguments.Select(NameOf))}]",
        _ => type.FullName ?? type.Name,
    };
}
