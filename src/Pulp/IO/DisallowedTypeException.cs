using System.Runtime.Serialization;

namespace Pulp.IO;

/// <summary>Serialized data named a type that the serializer was not told to accept.</summary>
public sealed class DisallowedTypeException(string typeName)
    : SerializationException($"Type '{typeName}' is not on the serializer's list of allowed types.")
{
    public string TypeName { get; } = typeName;
}
