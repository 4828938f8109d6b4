using System.Runtime.Serialization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Pulp.IO;

/// <summary>
/// Turns a dictionary of named values into bytes and back, keeping each value's exact type.
/// Every entry, and every nested value held as <see cref="object"/>, is written as <c>{"type": name, "value": content}</c>;
/// type names are resolved only through the allow-list given here, so data naming any other type is refused
/// before anything is created.
/// </summary>
public sealed class SaveSerializer
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly JsonSerializer serializer;

    /// <param name="format">Binary (BSON) or Json; any other value, the reserved 2 included, is refused.</param>
    /// <param name="allowedTypes">Types the values may have besides primitives, strings and <see cref="Type"/>.</param>
    public SaveSerializer(SerializationFormat format, IEnumerable<Type> allowedTypes)
    {
        if (format is not (SerializationFormat.Binary or SerializationFormat.Json))
        {
            throw new NotSupportedException(
                $"Serialization format {(int)format} is not supported; use Binary ({(int)SerializationFormat.Binary}) or Json ({(int)SerializationFormat.Json}).");
        }

        Format = format;
        var allowList = new TypeAllowList(allowedTypes);
        var settings = PlainJson.Settings();
        settings.TypeNameHandling = TypeNameHandling.Auto;
        settings.EqualityComparer = ReferenceEqualityComparer.Instance;
        settings.SerializationBinder = allowList;
        settings.ContractResolver = new TypedSlotsContractResolver(new TypedValueConverter(allowList));
        settings.Converters = [new TypeNameConverter(allowList), new StackConverter()];
        serializer = JsonSerializer.Create(settings);
    }

    public SerializationFormat Format { get; }

    /// <summary>The entries as bytes; throws <see cref="SerializationException"/> (nothing is returned) when a value cannot be written.</summary>
    public byte[] Serialize(IReadOnlyDictionary<string, object> entries)
    {
        using var stream = new MemoryStream();
        try
        {
            using var writer = CreateWriter(stream);
            serializer.Serialize(writer, entries);
        }
        catch (Exception e) when (e is not SerializationException)
        {
            throw DisallowedTypeBehind(e) ?? new SerializationException($"The entries could not be serialized: {e.Message}", e);
        }

        return stream.ToArray();
    }

    /// <summary>
    /// The entries that <paramref name="data"/> holds; throws <see cref="DisallowedTypeException"/> when it names
    /// a type that is not allowed and <see cref="SerializationException"/> when it is not readable otherwise.
    /// </summary>
    public T Deserialize<T>(byte[] data)
        where T : IDictionary<string, object>, new()
    {
        try
        {
            using var reader = CreateReader(data);
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            {
                throw new SerializationException("The data does not start with a set of entries.");
            }

            var entries = serializer.Deserialize<T>(reader)!;
            if (reader.Read())
            {
                throw new SerializationException("Unexpected data after the entries.");
            }

            return entries;
        }
        catch (Exception e) when (e is not SerializationException)
        {
            throw DisallowedTypeBehind(e) ?? new SerializationException($"The data could not be read: {e.Message}", e);
        }
    }

    private JsonWriter CreateWriter(Stream stream) => Format == SerializationFormat.Binary
        ? new BsonDataWriter(stream)
        : new JsonTextWriter(new StreamWriter(stream, Utf8, leaveOpen: true)) { Formatting = Formatting.Indented };

    private JsonReader CreateReader(byte[] data) => Format == SerializationFormat.Binary
        ? new BsonDataReader(new MemoryStream(data))
        : new JsonTextReader(new StreamReader(new MemoryStream(data), Utf8))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
        };

    private static DisallowedTypeException? DisallowedTypeBehind(Exception e)
    {
        for (Exception? cause = e; cause is not null; cause = cause.InnerException)
        {
            if (cause is DisallowedTypeException disallowed)
            {
                return disallowed;
            }
        }

        return null;
    }
}
