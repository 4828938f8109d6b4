namespace Pulp;

/// <summary>Orders a component class in every engine pass: lower runs first; classes without it run at 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
