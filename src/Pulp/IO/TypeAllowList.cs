using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Pulp.IO;

/// <summary>
/// The only types serialized data may name, each under a name free of assembly versions.
/// Primitives, strings and <see cref="Type"/> are always allowed. A <see cref="Type"/> value may also name a
/// subclass of one of the type-value bases, found among the loaded assemblies; such a class is only ever
/// named, never created from data.
/// </summary>
internal sealed class TypeAllowList : ISerializationBinder
{
    private static readonly Type[] AlwaysAllowed =
    [
        typeof(bool), typeof(byte), typeof(short), typeof(int), typeof(long),
        typeof(float), typeof(double), typeof(char), typeof(string), typeof(Type),
    ];

    private readonly Dictionary<string, Type> typesByName = new(StringComparer.Ordinal);
    private readonly Type[] typeValueBases;
    private Assembly[] candidates = [];
    private int assembliesSeen;

    public TypeAllowList(IEnumerable<Type> allowedTypes, IEnumerable<Type> typeValueBases)
    {
        foreach (var type in AlwaysAllowed.Concat(allowedTypes).Distinct())
        {
            if (!typesByName.TryAdd(NameOf(type), type))
            {
                throw new ArgumentException($"Two allowed types share the name '{NameOf(type)}'.", nameof(allowedTypes));
            }
        }

        this.typeValueBases = typeValueBases.ToArray();
    }

    /// <summary>The name under which a value of <paramref name="type"/> is written; thrown when the type is not allowed.</summary>
    public string NameFor(Type type)
    {
        var name = NameOf(type);
        return typesByName.TryGetValue(name, out var allowed) && allowed == type
            ? name
            : throw new DisallowedTypeException(name);
    }

    /// <summary>The allowed type that values written as <paramref name="name"/> have; thrown for any other name.</summary>
    public Type Resolve(string name) =>
        typesByName.TryGetValue(name, out var type) ? type : throw new DisallowedTypeException(name);

    /// <summary>The name under which the <see cref="Type"/> value <paramref name="type"/> is written; thrown when it may not be named.</summary>
    public string NameForTypeValue(Type type)
    {
        var name = NameOf(type);
        return ResolveTypeValue(name) == type ? name : throw new DisallowedTypeException(name);
    }

    /// <summary>The class a <see cref="Type"/> value written as <paramref name="name"/> stands for; thrown when it may not be named.</summary>
    public Type ResolveTypeValue(string name) =>
        typesByName.GetValueOrDefault(name) ?? FindSubclass(name) ?? throw new DisallowedTypeException(name);

    Type ISerializationBinder.BindToType(string? assemblyName, string typeName) => Resolve(typeName);

    void ISerializationBinder.BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = null;
        typeName = NameFor(serializedType);
    }

    // Only plain and nested class names are looked up, so the lookup never parses generic arguments or module
    // names (which could load assemblies). A name that two assemblies share stands for neither.
    private Type? FindSubclass(string name)
    {
        if (typeValueBases.Length == 0 || name.IndexOfAny(['[', ']', ',', '&', '*', '\\']) >= 0)
        {
            return null;
        }

        var found = CandidateAssemblies()
            .Select(assembly => assembly.GetType(name, throwOnError: false, ignoreCase: false))
            .OfType<Type>().Where(IsTypeValueSubclass).Distinct().ToList();
        return found.Count == 1 ? found[0] : null;
    }

    // The bases' own assemblies and those that build on them, directly or through one another; the platform's
    // libraries, most of what is loaded, are left out. Worked out again once more assemblies are loaded.
    private Assembly[] CandidateAssemblies()
    {
        var loaded = AppDomain.CurrentDomain.GetAssemblies();
        if (loaded.Length == assembliesSeen)
        {
            return candidates;
        }

        var names = typeValueBases.Select(baseType => baseType.Assembly.GetName().Name).ToHashSet();
        var others = loaded.Where(assembly => !names.Contains(assembly.GetName().Name)).ToList();
        List<Assembly> buildingOn;
        do
        {
            buildingOn = others.Where(assembly => assembly.GetReferencedAssemblies().Any(reference => names.Contains(reference.Name))).ToList();
            foreach (var assembly in buildingOn)
            {
                names.Add(assembly.GetName().Name);
                others.Remove(assembly);
            }
        }
        while (buildingOn.Count > 0);

        candidates = loaded.Where(assembly => names.Contains(assembly.GetName().Name)).ToArray();
        assembliesSeen = loaded.Length;
        return candidates;
    }

    private bool IsTypeValueSubclass(Type type) =>
        !type.IsGenericType && typeValueBases.Any(type.IsSubclassOf);

    private static string NameOf(Type type) => type switch
    {
        { IsArray: true } => $"{NameOf(type.GetElementType()!)}[{new string(',', type.GetArrayRank() - 1)}]",
        { IsConstructedGenericType: true } =>
            $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", type.GenericTypeArguments.Select(NameOf))}]",
        _ => type.FullName ?? type.Name,
    };
}
