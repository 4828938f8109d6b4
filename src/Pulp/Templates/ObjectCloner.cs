using System.Collections;
using System.Numerics;

namespace Pulp.Templates;

/// <summary>
/// Deep-copies an object graph. Fields that point at objects, transforms or components inside the
/// graph are remapped to the copy; lists, arrays and [Serializable] plain classes are copied;
/// anything else (assets, outside objects, value types) is shared or copied by value.
/// Delegates and [NonSerialized] fields keep the values the new instance was constructed with.
/// The whole copy exists before any of its creation callbacks runs.
/// </summary>
public static class ObjectCloner
{
    // A fruit's copy maps a hundred and more originals: a map grown afresh for every copy was half of what copying allocated.
    private static readonly Stack<Dictionary<object, object>> SpareMaps = new();

    internal static SceneObject Clone(SceneObject original, Transform? parent, bool keepWorld, (Vector3 Position, Quaternion Rotation)? placement)
    {
        if (!original.IsAlive) throw new ArgumentException($"Cannot instantiate destroyed object '{original.Name}'.", nameof(original));
        var engine = Engine.Require();
        var map = TakeMap();
        var copy = CopyHierarchy(original, parent, map);

        foreach (var (source, target) in map)
            if (source is Component from) CopyFields(from, (Component)target, map);

        if (placement is { } p)
        {
            copy.Transform.Position = p.Position;
            copy.Transform.Rotation = p.Rotation;
        }
        else if (keepWorld)
        {
            copy.Transform.Position = original.Transform.Position;
            copy.Transform.Rotation = original.Transform.Rotation;
        }

        foreach (var obj in map.Values)
            if (obj is SceneObject built) built.IsUnderConstruction = false;
        // Given back before any callback runs, so that a copy made by a creation callback can take it.
        GiveMap(map);
        if (copy.IsLive) engine.Lifecycle.Activate(copy);
        return copy;
    }

    private static Dictionary<object, object> TakeMap()
    {
        lock (SpareMaps) return SpareMaps.Count > 0 ? SpareMaps.Pop() : new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
    }

    private static void GiveMap(Dictionary<object, object> map)
    {
        map.Clear();
        lock (SpareMaps) SpareMaps.Push(map);
    }

    internal static T MatchingComponent<T>(T original, SceneObject copy) where T : Component
    {
        var index = 0;
        foreach (var c in original.SceneObject.Components)
        {
            if (ReferenceEquals(c, original)) break;
            index++;
        }
        return (T)copy.Components[index];
    }

    private static SceneObject CopyHierarchy(SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name, parent) { Tag = source.Tag, Layer = source.Layer, IsUnderConstruction = true };
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.ReserveComponents(source.Components.Count);
        copy.Transform.ReserveChildren(source.Transform.ChildCount);
        foreach (var component in source.Components)
        {
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            clone.Enabled = component.Enabled;
            copy.Attach(clone);
            map[component] = clone;
        }
        foreach (var child in source.Transform.Children) CopyHierarchy(child.SceneObject, copy.Transform, map);
        return copy;
    }

    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        var copier = FieldCopier.For(from.GetType());
        copier.CopyValues(from, to);
        foreach (var field in copier.References) field.SetValue(to, CopyValue(field.GetValue(from), map));
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject or Transform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string:
                return value;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value) list.Add(CopyValue(item, map));
            return list;
        }
        if (type.IsValueType || !type.IsDefined(typeof(SerializableAttribute), inherit: false) || value is Delegate) return value;
        var plain = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        CopyFields(value, plain, map);
        return plain;
    }
}
