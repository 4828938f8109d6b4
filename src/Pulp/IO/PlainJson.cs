using Newtonsoft.Json;

namespace Pulp.IO;

/// <summary>JSON settings that take text as written: no type names honoured, date-like strings left as strings.</summary>
internal static class PlainJson
{
    public static JsonSerializerSettings Settings() => new()
    {
        TypeNameHandling = TypeNameHandling.None,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };
}
