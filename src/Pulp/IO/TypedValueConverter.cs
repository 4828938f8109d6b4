using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Pulp.IO;

/// <summary>
/// Writes a value held where any type may stand (an <see cref="object"/> slot) as <c>{"type": name, "value": content}</c>,
/// so that it reads back as exactly its own type; the name is resolved only through the allow-list.
/// </summary>
internal sealed class TypedValueConverter(TypeAllowList allowList) : JsonConverter
{
    private const string TypeProperty = "type";
    private const string ValueProperty = "value";

    public override bool CanConvert(Type objectType) => objectType == typeof(object);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        var type = value is Type ? typeof(Type) : value.GetType();
        writer.WriteStartObject();
        writer.WritePropertyName(TypeProperty);
        writer.WriteValue(allowList.NameFor(type));
        writer.WritePropertyName(ValueProperty);
        WriteContent(writer, value, type, serializer);
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        var path = reader.Path;
        if (JToken.ReadFrom(reader) is not JObject entry
            || entry[TypeProperty] is not JValue { Type: JTokenType.String, Value: string typeName }
            || !entry.TryGetValue(ValueProperty, out var value))
        {
            throw new JsonSerializationException($"'{path}' is not a typed value.");
        }

        return value.ToObject(allowList.Resolve(typeName), serializer);
    }

    // A value with a converter of its own is handed to it directly: going through the serializer again would
    // meet this value still on the serializer's stack and be taken for a reference loop.
    private static void WriteContent(JsonWriter writer, object value, Type type, JsonSerializer serializer)
    {
        var converter = serializer.ContractResolver.ResolveContract(type).Converter
            ?? serializer.Converters.FirstOrDefault(c => c.CanConvert(type));
        if (converter is not null)
        {
            converter.WriteJson(writer, value, serializer);
        }
        else
        {
            serializer.Serialize(writer, value, type);
        }
    }
}
