using System.Reflection;

namespace YurnWorks.Systems.Save;

/// <summary>The fields of a class that carry <see cref="SavedAsAttribute"/>, with their keys.</summary>
internal static class SavedFields
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, (FieldInfo Field, string Key)[]> byType = new();

    public static (FieldInfo Field, string Key)[] Of(Type type)
    {
        if (byType.TryGetValue(type, out var found)) return found;
        found = CollectFields(type).ToArray();
        byType[type] = found;
        return found;
    }

    // The class's own fields and, from each base class, the ones it does not keep private.
    private static IEnumerable<(FieldInfo, string)> CollectFields(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var field in t.GetFields(InstanceFields | BindingFlags.DeclaredOnly))
            {
                if (t != type && field.IsPrivate) continue;
                if (field.GetCustomAttribute<SavedAsAttribute>() is { } saved) yield return (field, saved.Key);
            }
        }
    }
}
