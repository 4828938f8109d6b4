using Pulp.Diagnostics;
using Pulp.IO;

namespace Pulp.Desktop.Hosting;

/// <summary>
/// The data folder of a run that must leave the player's save alone (a tool, a scripted or screenshot run): the one
/// PULP_DATA_DIR names, else a temporary folder made for the run, named to the process through that variable and
/// deleted when the run ends.
/// </summary>
public sealed class RunDataFolder : IDisposable
{
    private readonly bool temporary;

    private RunDataFolder(string path, bool temporary)
    {
        Path = path;
        this.temporary = temporary;
    }

    public string Path { get; }

    /// <summary>Takes the folder PULP_DATA_DIR names, or makes a temporary one and names it there.</summary>
    public static RunDataFolder Claim(Func<string, string?>? read = null, Action<string, string>? write = null)
    {
        read ??= Environment.GetEnvironmentVariable;
        write ??= Environment.SetEnvironmentVariable;
        if (read(PersistentDataFolder.OverrideVariable) is { Length: > 0 } given) return new RunDataFolder(given, temporary: false);

        var made = Directory.CreateTempSubdirectory("pulp-run-data-").FullName;
        write(PersistentDataFolder.OverrideVariable, made);
        Log.Message($"This run keeps its data in \"{made}\", away from the player's, and deletes it at the end.");
        return new RunDataFolder(made, temporary: true);
    }

    public void Dispose()
    {
        if (!temporary) return;
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The run's data folder \"{Path}\" could not be deleted: {e.Message}");
        }
    }
}
