namespace YurnWorks.Systems.Save;

/// <summary>Marks a field of a savable class as persistent under a fixed key.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAsAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
