using Pulp.Diagnostics;

namespace Pulp.IO;

/// <summary>
/// Finds the per-user, per-product folder where the application keeps its files, and says whether this process
/// may write there: one process at a time owns a data folder.
/// </summary>
public static class PersistentDataFolder
{
    /// <summary>When set, names the folder itself (tests point it at a temporary folder).</summary>
    public const string OverrideVariable = "PULP_DATA_DIR";

    private static readonly Dictionary<string, bool> writable = new(StringComparer.Ordinal);

    /// <summary>
    /// The folder for <paramref name="productName"/>, created if missing with the folders above it:
    /// $XDG_DATA_HOME (or ~/.local/share) on Linux, the platform's local application-data folder elsewhere;
    /// "" when this user has no such folder. The first time a process asks, it tries to become the folder's
    /// owner and, once it is, deletes what killed writes left there; an owned folder deleted since is made again.
    /// </summary>
    public static string Locate(string productName)
    {
        var folder = FolderOf(productName);
        lock (writable)
        {
            // A folder deleted while the game runs (progress reset by hand) is made and owned again, as at the start.
            if (!writable.TryGetValue(folder, out var mayWrite) || (mayWrite && !Directory.Exists(folder)))
            {
                writable[folder] = Prepare(folder);
            }
        }

        return folder;
    }

    /// <summary>
    /// False when <paramref name="folder"/> was located and this process may not write there: it could not be
    /// made, or another process owns it. Folders never located are not this class's to refuse.
    /// </summary>
    public static bool MayWrite(string folder)
    {
        lock (writable)
        {
            return writable.GetValueOrDefault(folder, true);
        }
    }

    // Each refusal is logged once, here; the game then runs without saving.
    private static bool Prepare(string folder)
    {
        if (folder.Length == 0)
        {
            Log.Warning($"This user has no data folder, so nothing will be saved; set {OverrideVariable} to the folder to use.");
            return false;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder \"{folder}\" cannot be created, so nothing will be saved: {e.Message}");
            return false;
        }

        try
        {
            if (!DataFolderLock.TryTake(folder))
            {
                Log.Warning($"The data folder \"{folder}\" is in use by another instance of the game, so this one saves nothing.");
                return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writes may work later (a disk freed): they go on, and fail where they are reported.
            Log.Warning($"The data folder \"{folder}\" cannot be locked, so other instances are not kept out of it: {e.Message}");
            return true;
        }

        FileStorage.DeleteLeftovers(folder);
        return true;
    }

    private static string FolderOf(string productName)
    {
        if (Environment.GetEnvironmentVariable(OverrideVariable) is { Length: > 0 } overridden)
        {
            return Path.GetFullPath(overridden);
        }

        // Without verifying, the runtime names the standard folder even before it exists, as on a fresh account.
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return root.Length > 0 ? Path.Combine(root, productName) : "";
    }
}
