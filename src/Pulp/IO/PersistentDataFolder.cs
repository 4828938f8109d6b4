using Pulp.Diagnostics;

namespace Pulp.IO;

/// <summary>Finds the per-user, per-product folder where the application keeps its files.</summary>
public static class PersistentDataFolder
{
    /// <summary>When set, names the folder itself (tests point it at a temporary folder).</summary>
    public const string OverrideVariable = "PULP_DATA_DIR";

    private static readonly HashSet<string> unusable = new(StringComparer.Ordinal);
    private static readonly HashSet<string> prepared = new(StringComparer.Ordinal);

    /// <summary>
    /// The folder for <paramref name="productName"/>, created if missing: $XDG_DATA_HOME (or ~/.local/share)
    /// on Linux, the platform's local application-data folder elsewhere. The first time a process asks, before it
    /// writes there, what killed writes left in the folder is deleted.
    /// </summary>
    public static string Locate(string productName)
    {
        var folder = Environment.GetEnvironmentVariable(OverrideVariable) is { Length: > 0 } overridden
            ? Path.GetFullPath(overridden)
            : Path.Combine(UserDataRoot(), productName);
        Create(folder);
        return folder;
    }

    // A folder that cannot be made (its path is a file, or lies under one) is still handed out: every read there
    // then finds nothing and every write fails and is reported where it happens, so the game runs without saving.
    private static void Create(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            if (prepared.Add(folder))
            {
                FileStorage.DeleteLeftovers(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (unusable.Add(folder))
            {
                Log.Warning($"The data folder \"{folder}\" cannot be created, so nothing will be saved: {e.Message}");
            }
        }
    }

    private static string UserDataRoot()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (root.Length == 0)
        {
            throw new InvalidOperationException(
                $"This user has no application-data folder; set {OverrideVariable} to the folder to use.");
        }

        return root;
    }
}
