using System.Reflection;
using System.Reflection.Emit;

namespace Pulp.Templates;

/// <summary>
/// The fields a copy of one class carries, from the class itself down to the engine's component base, without
/// delegates and [NonSerialized] fields. Values and strings are copied as they are by a method made once per class,
/// which boxes nothing; references are left to the cloner, which remaps or deep-copies them.
/// </summary>
internal sealed class FieldCopier
{
    private static readonly Dictionary<Type, FieldCopier> Cache = new();

    private readonly Action<object, object> copyValues;

    private FieldCopier(Type type)
    {
        var values = new List<FieldInfo>();
        var references = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(NonSerializedAttribute)) || typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                (field.FieldType.IsValueType || field.FieldType == typeof(string) ? values : references).Add(field);
            }
        References = references.ToArray();
        copyValues = CompileCopy(type, values);
    }

    /// <summary>The reference fields, for the cloner to copy one by one.</summary>
    public FieldInfo[] References { get; }

    public static FieldCopier For(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var copier)) Cache[type] = copier = new FieldCopier(type);
            return copier;
        }
    }

    /// <summary>Copies every value and string field of <paramref name="from"/> into <paramref name="to"/>, of the same class.</summary>
    public void CopyValues(object from, object to) => copyValues(from, to);

    private static Action<object, object> CompileCopy(Type type, List<FieldInfo> fields)
    {
        var method = new DynamicMethod($"CopyValues_{type.Name}", null, [typeof(object), typeof(object)], typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var field in fields)
        {
            il.Emit(OpCodes.Ldloc, target);
            il.Emit(OpCodes.Ldloc, source);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }
}
