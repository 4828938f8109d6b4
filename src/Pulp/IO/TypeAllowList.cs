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
    private Dictionary<string, Type?> subclassesByName = new(StringComparer.Ordinal);
    private int assembliesScanned;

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

    private Type? FindSubclass(string name)
    {
        if (typeValueBases.Length == 0)
        {
            return null;
        }

        // An assembly loaded since the last look may define the class.
        if (!subclassesByName.ContainsKey(name) && AppDomain.CurrentDomain.GetAssemblies().Length != assembliesScanned)
        {
            ScanLoadedAssemblies();
        }

        return subclassesByName.GetValueOrDefault(name);
    }

    // Names are matched against the classes found here, never handed to a type parser that could load assemblies.
    // A name that two assemblies share stands for neither.
    private void ScanLoadedAssemblies()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        var found = new Dictionary<string, Type?>(StringComparer.Ordinal);
        foreach (var subclass in MayDefineSubclasses(assemblies).SelectMany(LoadableTypes).Where(IsTypeValueSubclass))
        {
            var name = NameOf(subclass);
            found[name] = found.ContainsKey(name) ? null : subclass;
        }

        subclassesByName = found;
        assembliesScanned = assemblies.Length;
    }

    // The bases' own assemblies and those that build on them, directly or through one another; the platform's
    // libraries, most of what is loaded, are left out.
    private IEnumerable<Assembly> MayDefineSubclasses(Assembly[] assemblies)
    {
        var names = typeValueBases.Select(baseType => baseType.Assembly.GetName().Name).ToHashSet();
        var others = assemblies.Where(assembly => !names.Contains(assembly.GetName().Name)).ToList();
        var found = true;
        while (found)
        {
            var buildingOn = others.Where(assembly => assembly.GetReferencedAssemblies().Any(reference => names.Contains(reference.Name))).ToList();
            found = buildingOn.Count > 0;
            foreach (var assembly in buildingOn)
            {
                names.Add(assembly.GetName().Name);
                others.Remove(assembly);
            }
        }

        return assemblies.Where(assembly => names.Contains(assembly.GetName().Name));
    }

    private bool IsTypeValueSubclass(Type type) =>
        !type.IsGenericType && typeValueBases.Any(type.IsSubclassOf);

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    private static string NameOf(Type type) => type switch
    {
        { IsArray: true } => $"{NameOf(type.GetElementType()!)}[{new string(',', type.GetArrayRank() - 1)}]",
        { IsConstructedGenericType: true } =>
            $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", type.GenericTypeArguments.Select(NameOf))}]",
        _ => type.FullName ?? type.Name,
    };
}
