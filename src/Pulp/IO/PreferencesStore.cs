using System.Text;
using Newtonsoft.Json;
using Pulp.Diagnostics;

namespace Pulp.IO;

/// <summary>
/// String settings kept in memory and written to one file in a folder on <see cref="Flush"/>.
/// An unreadable file is logged once and the store starts empty.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "Preferences.json";

    /// <summary>A file beyond this size is unreadable: room for a save's backup and the settings, with plenty to spare.</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string folder;
    private readonly Dictionary<string, string> values;
    private bool hasUnsavedChanges;

    public PreferencesStore(string folder)
    {
        this.folder = folder;
        FilePath = Path.Combine(folder, FileName);
        values = LoadValues(FilePath);
    }

    public string FilePath { get; }

    public bool Has(string key) => values.ContainsKey(key);

    public string Get(string key, string defaultValue = "") => values.GetValueOrDefault(key, defaultValue);

    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
        hasUnsavedChanges = true;
    }

    public void Delete(string key) => hasUnsavedChanges |= values.Remove(key);

    public void DeleteAll()
    {
        hasUnsavedChanges |= values.Count > 0;
        values.Clear();
    }

    /// <summary>
    /// Writes the values to the file if they changed and the folder may be written; a failure is thrown and the
    /// changes stay pending.
    /// </summary>
    public void Flush()
    {
        if (!hasUnsavedChanges || !PersistentDataFolder.MayWrite(folder))
        {
            return;
        }

        FileStorage.Write(FilePath, stream =>
        {
            using var writer = new StreamWriter(stream, Utf8, leaveOpen: true);
            JsonSerializer.Create(PlainJson.Settings()).Serialize(writer, values);
        });
        hasUnsavedChanges = false;
    }

    private static Dictionary<string, string> LoadValues(string path)
    {
        if (!FileStorage.FileExists(path))
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }

        try
        {
            using var text = new StreamReader(new MemoryStream(FileStorage.ReadAllBytes(path, MaxFileBytes)), Utf8, detectEncodingFromByteOrderMarks: true);
            var stored = JsonConvert.DeserializeObject<Dictionary<string, string?>>(text.ReadToEnd(), PlainJson.Settings());
            return new Dictionary<string, string>(
                stored?.Where(entry => entry.Value is not null).Select(entry => KeyValuePair.Create(entry.Key, entry.Value!)) ?? [],
                StringComparer.Ordinal);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file \"{path}\" could not be read and is ignored: {e.Message}");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }
}
