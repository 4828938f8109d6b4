/*
 * Stores a type in JSON as a plain string, letting the allow-list pick the name on writing and the
 * type on reading, while null passes both ways as JSON null.
 */
using Newtonsoft.Json;

namespace Pulp.IO;

/// <summary>Writes a <see cref="Type"/> value as its allow-list name and reads it back only through the allow-list.</summary>
internal sealed class TypeNameConverter(TypeAllowList allowList) : JsonConverter<Type>
{
    public override void WriteJson(JsonWriter writer, Type? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
        }
        else
        {
            writer.WriteValue(allowList.NameForTypeValue(value));
        }
    }

    /// <summary>
    /// A token other than null or a string, such as a number or an object, throws instead of being
    /// coerced.
    /// </summary>
    public override Type? ReadJson(JsonReader reader, Type objectType, Type? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        reader.TokenType switch
        {
            JsonToken.Null => null,
            JsonToken.String => allowList.ResolveTypeValue((string)reader.Value!),
            _ => throw new JsonSerializationException($"Expected a type name, found {reader.TokenType}."),
        };
}
