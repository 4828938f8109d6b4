using Newtonsoft.Json;

namespace YurnWorks.Systems.Publishing.RemoteConfig;

/// <summary>The values the publisher could tune remotely; nothing is fetched, so they keep their built-in values.</summary>
public class RemoteConfigurationSystem : BaseSystem<RemoteConfigurationSystem>
{
    /// <summary>
    /// Remote text names no types: type names in it are ignored, never instantiated, and deep nesting is refused.
    /// </summary>
    private static readonly JsonSerializerSettings SafeJson = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        MaxDepth = 32,
    };

    /// <summary>The rate-us request goes out when the shown level number minus one equals this.</summary>
    public int RateUsLevel { get; set; } = 2;

    /// <summary>The parsed value, or <paramref name="defaultValue"/> when the text is empty, not valid for T, or JSON null.</summary>
    public static T TryGetJson<T>(string? json, T defaultValue)
    {
        if (string.IsNullOrEmpty(json)) return defaultValue;
        try
        {
            return JsonConvert.DeserializeObject<T>(json, SafeJson) ?? defaultValue;
        }
        // Whatever T's own constructors and setters throw counts as a failed parse too.
        catch (Exception)
        {
            return defaultValue;
        }
    }
}
