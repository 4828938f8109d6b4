using Newtonsoft.Json;

namespace Pulp.IO;

/// <summary>Reads single values from JSON text, such as remotely configured settings.</summary>
public static class JsonValues
{
    /// <summary>The value that <paramref name="json"/> holds as a <typeparamref name="T"/>; the default when it is empty, null or unreadable.</summary>
    public static T TryParse<T>(string? json, T defaultValue)
    {
        if (string.IsNullOrEmpty(json))
        {
            return defaultValue;
        }

        try
        {
            var value = JsonConvert.DeserializeObject<T>(json, PlainJson.Settings());
            return value is null ? defaultValue : value;
        }
        catch (JsonException)
        {
            return defaultValue;
        }
    }
}
