namespace Pulp.IO;

/// <summary>Forms of <see cref="SaveSerializer"/> output. The value 2 is reserved and refused.</summary>
public enum SerializationFormat
{
    Binary = 0,
    Json = 1,
}
