/*
 * Keeps files, folders and preferences in collections in memory, so that save code can run against
 * ISaveStorage without a disk. Writes, new folders, preference sets and flushes are also logged in
 * Operations, where a test can check their order; deletions leave no entry there. The class turns
 * save data into text too: a first line naming the format, then one line per entry. Serialize and
 * the static Encode write that text, and Deserialize reads it back through Split, Allowed and
 * Decode.
 */
using System.Globalization;
using System.Text;
using YurnWorks.Systems.Save;
using YurnWorks.Systems.Scores;

namespace YurnWorks.Tests;

/// <summary>
/// An in-memory disk and preferences store with a small line-based serializer that keeps value
/// types and refuses types outside the allow-list. It outlives a host, like a real disk.
/// </summary>
public sealed class FakeStorage : ISaveStorage
{
    public Dictionary<string, byte[]> Files { get; } = new();
    public HashSet<string> Directories { get; } = new();
    public Dictionary<string, string> Preferences { get; } = new();
    /// <summary>
    /// Holds the preferences as of the last flush, so a value set but not yet flushed is in
    /// Preferences and missing or old here.
    /// </summary>
    public Dictionary<string, string> FlushedPreferences { get; } = new();

    /// <summary>Every change in order: "write {file}", "mkdir {folder}", "pref {key}", "flush".</summary>
    public List<string> Operations { get; } = new();

    /// <summary>
    /// Checked by WriteAllBytes alone, before it stores or logs: a failed write leaves the old
    /// bytes in place, while preferences and folders go on working.
    /// </summary>
    public bool FailWrites { get; set; }

    public string PersistentPath => "/data";
    public string ProductName => "SliceAndBlend";

    public string SaveFile => Path.Combine(PersistentPath, "Save.dat");

    public bool FileExists(string path) => Files.ContainsKey(path);

    public byte[] ReadAllBytes(string path) => Files.TryGetValue(path, out var bytes) ? bytes : throw new FileNotFoundException(path);

    public void WriteAllBytes(string path, byte[] bytes)
    {
        if (FailWrites) throw new IOException("the folder is read-only");
        Files[path] = bytes;
        Operations.Add("write " + Path.GetFileName(path));
    }

    public void DeleteFile(string path) => Files.Remove(path);

    public bool DirectoryExists(string path) => Directories.Contains(path);

    public void CreateDirectory(string path)
    {
        // Add returns false for a folder that exists, so creating it again logs nothing.
        if (Directories.Add(path)) Operations.Add("mkdir " + Path.GetFileName(path));
    }

    public void DeleteDirectory(string path)
    {
        Directories.Remove(path);
        // The slash in the prefix spares siblings: deleting "/data/a" removes "/data/a/x" but not
        // "/data/ab". The matches are copied to a list first, so nothing is removed while the keys
        // are being walked.
        foreach (var file in Files.Keys.Where(f => f.StartsWith(path + "/", StringComparison.Ordinal)).ToList()) Files.Remove(file);
    }

    public bool HasPreference(string key) => Preferences.ContainsKey(key);

    public string GetPreference(string key) => Preferences[key];

    public void SetPreference(string key, string value)
    {
        Preferences[key] = value;
        Operations.Add("pref " + key);
    }

    public void DeletePreference(string key) => Preferences.Remove(key);

    public void FlushPreferences()
    {
        // Cleared first, so that a preference deleted since the last flush disappears here as
        // well.
        FlushedPreferences.Clear();
        foreach (var (key, value) in Preferences) FlushedPreferences[key] = value;
        Operations.Add("flush");
    }

    public string? Backup => Preferences.TryGetValue("SliceAndBlend_BACKUP", out var text) ? text : null;

    /// <summary>The file's dictionary as "key=type:value" lines.</summary>
    public SaveSystem.SaveData ReadBack(byte[] bytes) => Deserialize(bytes, SaveFormat.JSON, SaveValueTypes.All)!;

    public byte[] Serialize(SaveSystem.SaveData data, SaveFormat format)
    {
        var text = new StringBuilder(format + "\n");
        foreach (var (key, value) in data) text.Append(key).Append('=').Append(Encode(value)).Append('\n');
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    public SaveSystem.SaveData? Deserialize(byte[] bytes, SaveFormat format, IReadOnlyCollection<Type> allowedTypes)
    {
        var lines = Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Empty bytes and a save written in another format both end here, before any entry is
        // read.
        if (lines.Length == 0 || lines[0] != format.ToString()) throw new FormatException("not a save of this format");
        var data = new SaveSystem.SaveData();
        foreach (var line in lines.Skip(1))
        {
            var (key, rest) = Split(line, '=');
            var (typeName, value) = Split(rest, ':');
            // The type name is checked before the value is parsed, so a type outside the list
            // throws whatever its value looks like.
            data[key] = Decode(Allowed(typeName, allowedTypes), value, allowedTypes);
        }
        return data;
    }

    /// <summary>
    /// Writes the same text as Serialize from loose entries, so a test can lay down a save without
    /// building a SaveData.
    /// </summary>
    public static byte[] Encode(SaveFormat format, params (string Key, object Value)[] entries)
    {
        var text = new StringBuilder(format + "\n");
        foreach (var (key, value) in entries) text.Append(key).Append('=').Append(Encode(value)).Append('\n');
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>
    /// Doubles are written in the invariant culture because a decimal comma would clash with the
    /// comma between the two scores. A stack enumerates from its top, so it is reversed to list the
    /// bottom first; Decode pushes in that order and gets the same top back.
    /// </summary>
    private static string Encode(object value) => value switch
    {
        bool b => $"{nameof(Boolean)}:{b}",
        int i => $"{nameof(Int32)}:{i}",
        double d => $"{nameof(Double)}:{d.ToString("R", CultureInfo.InvariantCulture)}",
        SavedScores s => $"{nameof(SavedScores)}:{s.FinalScore.ToString("R", CultureInfo.InvariantCulture)},{s.BestScore.ToString("R", CultureInfo.InvariantCulture)}",
        Stack<Type> stack => $"{typeof(Stack<Type>).Name}:{string.Join(",", stack.Reverse().Select(t => t.Name))}",
        string s => $"{nameof(String)}:{s}",
        _ => throw new NotSupportedException($"cannot write a {value.GetType()}"),
    };

    /// <summary>
    /// Compares the short name without its namespace; of two allowed types that share one, the
    /// first in the collection is taken.
    /// </summary>
    private static Type Allowed(string typeName, IReadOnlyCollection<Type> allowedTypes) =>
        allowedTypes.FirstOrDefault(t => t.Name == typeName) ?? throw new InvalidDataException($"type {typeName} is not allowed");

    private static object Decode(Type type, string value, IReadOnlyCollection<Type> allowedTypes)
    {
        if (type == typeof(bool)) return bool.Parse(value);
        if (type == typeof(int)) return int.Parse(value, CultureInfo.InvariantCulture);
        if (type == typeof(double)) return double.Parse(value, CultureInfo.InvariantCulture);
        if (type == typeof(SavedScores))
        {
            var (final, best) = Split(value, ',');
            return new SavedScores { FinalScore = double.Parse(final, CultureInfo.InvariantCulture), BestScore = double.Parse(best, CultureInfo.InvariantCulture) };
        }
        var stack = new Stack<Type>();
        // Each element must pass the allow-list too, not just the stack type. An empty value gives
        // an empty stack.
        foreach (var name in value.Split(',', StringSplitOptions.RemoveEmptyEntries)) stack.Push(Allowed(name, allowedTypes));
        return stack;
    }

    private static (string, string) Split(string text, char separator)
    {
        // Cuts at the first separator only, so "a=String:x=y" splits at '=' into "a" and
        // "String:x=y". A key therefore must not contain '='.
        var at = text.IndexOf(separator);
        if (at < 0) throw new FormatException($"no '{separator}' in '{text}'");
        return (text[..at], text[(at + 1)..]);
    }
}
