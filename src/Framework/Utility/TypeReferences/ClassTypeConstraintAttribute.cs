/*
 * Field attributes that decide whether a given type is an acceptable choice. Both sealed
 * attributes ask the base rule first, which turns away abstract types unless AllowAbstract is set,
 * and then add their own test on ancestry or interfaces.
 */
namespace YurnWorks.Utility.TypeReferences;

/// <summary>Tells the authoring tool which classes a type-reference field may name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class ClassTypeConstraintAttribute : Attribute
{
    private ClassGrouping _grouping = ClassGrouping.ByNamespaceFlat;
    private bool _allowAbstract;

    public ClassGrouping Grouping
    {
        get => _grouping;
        set => _grouping = value;
    }

    public bool AllowAbstract
    {
        get => _allowAbstract;
        set => _allowAbstract = value;
    }

    /// <summary>Interfaces count as abstract.</summary>
    public virtual bool IsConstraintSatisfied(Type type) => AllowAbstract || !type.IsAbstract;
}

[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class ClassExtendsAttribute : ClassTypeConstraintAttribute
{
    public ClassExtendsAttribute()
    {
    }

    public ClassExtendsAttribute(Type baseType) => BaseType = baseType;

    public Type? BaseType { get; }

    /// <summary>
    /// The base type itself does not pass, only types below it; with no base type given, nothing
    /// passes.
    /// </summary>
    public override bool IsConstraintSatisfied(Type type) =>
        base.IsConstraintSatisfied(type) && BaseType is not null && BaseType.IsAssignableFrom(type) && type != BaseType;
}

[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class ClassImplementsAttribute : ClassTypeConstraintAttribute
{
    public ClassImplementsAttribute()
    {
    }

    public ClassImplementsAttribute(Type interfaceType) => InterfaceType = interfaceType;

    public Type? InterfaceType { get; }

    /// <summary>
    /// GetInterfaces includes inherited interfaces but not the type itself, so the named interface
    /// fails even when abstract types are allowed.
    /// </summary>
    public override bool IsConstraintSatisfied(Type type) =>
        base.IsConstraintSatisfied(type) && Array.IndexOf(type.GetInterfaces(), InterfaceType) >= 0;
}
