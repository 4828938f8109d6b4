using System.Diagnostics.CodeAnalysis;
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
    private readonly TypedValueConverter typedValues;

    /// <param name="format">Binary (BSON) or Json; any other value, the reserved 2 included, is refused.</param>
    /// <param name="allowedTypes">Types the values may have besides primitives, strings and <see cref="Type"/>.</param>
    /// <param name="typeValueBases">
    /// Classes whose subclasses in the loaded assemblies a <see cref="Type"/> value may name (no object of them is
    /// ever written or created).
    /// </param>
    public SaveSerializer(SerializationFormat format, IEnumerable<Type> allowedTypes, IEnumerable<Type>? typeValueBases = null)
    {
        if (format is not (SerializationFormat.Binary or SerializationFormat.Json))
        {
            throw new NotSupportedException(
                $"Serialization format {(int)format} is not supported; use Binary ({(int)SerializationFormat.Binary}) or Json ({(int)SerializationFormat.Json}).");
        }

        Format = format;
        var allowList = new TypeAllowList(allowedTypes, typeValueBases ?? []);
        typedValues = new TypedValueConverter(allowList);
        var settings = PlainJson.Settings();
        settings.TypeNameHandling = TypeNameHandling.Auto;
        settings.EqualityComparer = ReferenceEqualityComparer.Instance;
        settings.SerializationBinder = allowList;
        settings.ContractResolver = new TypedSlotsContractResolver(typedValues);
        settings.Converters = [new TypeNameConverter(allowList), new StackConverter()];
        serializer = JsonSerializer.Create(settings);
    }

    public SerializationFormat Format { get; }

    /// <summary>The entries as bytes; throws <see cref="SerializationException"/> (nothing is returned) when a value cannot be written.</summary>
    public byte[] Serialize(IReadOnlyDictionary<string, object> entries)
    {
        using var stream = new MemoryStream();
        Write(stream, entries);
        return stream.ToArray();
    }

    /// <summary>Whether <paramref name="value"/> can be written; if not, <paramref name="reason"/> says why (the type refused, or the failure).</summary>
    public bool CanSerialize(object value, [NotNullWhen(false)] out string? reason)
    {
        try
        {
            Write(Stream.Null, new Dictionary<string, object> { ["value"] = value });
            reason = null;
            return true;
        }
        catch (SerializationException e)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>
    /// The entries that <paramref name="data"/> holds; throws <see cref="DisallowedTypeException"/> when it names
    /// a type that is not allowed and <see cref="SerializationException"/> when it is not readable otherwise.
    /// </summary>
    public T Deserialize<T>(byte[] data)
        where T : IDictionary<string, object>, new() => Deserialize<T>(data, skipEntry: null);

    /// <summary>
    /// The entries that <paramref name="data"/> holds, less those that name a type that is not allowed: each of those is
    /// handed to <paramref name="skipEntry"/> with its key (nothing of it is created), and the others are read.
    /// Without <paramref name="skipEntry"/> such an entry is thrown as a <see cref="DisallowedTypeException"/>;
    /// data unreadable otherwise throws a <see cref="SerializationException"/>.
    /// </summary>
    public T Deserialize<T>(byte[] data, Action<string, DisallowedTypeException>? skipEntry)
        where T : IDictionary<string, object>, new()
    {
        try
        {
            using var reader = CreateReader(data);
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            {
                throw new SerializationException("The data does not start with a set of entries.");
            }

            var entries = ReadEntries<T>(reader, skipEntry);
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

    // The typed-value reader takes in the entry's whole content before it names a type, so after a refusal the
    // reader stands at the entry's end and the next entry reads as usual.
    private T ReadEntries<T>(JsonReader reader, Action<string, DisallowedTypeException>? skipEntry)
        where T : IDictionary<string, object>, new()
    {
        var entries = new T();
        while (ReadOrFail(reader) && reader.TokenType == JsonToken.PropertyName)
        {
            var key = (string)reader.Value!;
            ReadOrFail(reader);
            try
            {
                entries[key] = typedValues.ReadJson(reader, typeof(object), null, serializer)!;
            }
            catch (Exception e) when (skipEntry is not null && DisallowedTypeBehind(e) is { } disallowed)
            {
                skipEntry(key, disallowed);
            }
        }

        return reader.TokenType == JsonToken.EndObject
            ? entries
            : throw new SerializationException($"Expected an entry at '{reader.Path}', found {reader.TokenType}.");
    }

    private static bool ReadOrFail(JsonReader reader) =>
        reader.Read() ? true : throw new SerializationException("The data ends inside the entries.");

    private void Write(Stream stream, IReadOnlyDictionary<string, object> entries)
    {
        try
        {
            using var writer = CreateWriter(stream);
            serializer.Serialize(writer, entries);
        }
        catch (Exception e) when (e is not SerializationException)
        {
            throw DisallowedTypeBehind(e) ?? new SerializationException($"The entries could not be serialized: {e.Message}", e);
        }
    }

    // Compact: a file written back after a read stays within the size that file was read under.
    private JsonWriter CreateWriter(Stream stream) => Format == SerializationFormat.Binary
        ? new BsonDataWriter(stream)
        : new JsonTextWriter(new StreamWriter(stream, Utf8, leaveOpen: true));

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
