/*
 * Runs the saving program for five frames with its home directed to an empty folder, then checks
 * that no file appeared there and that the temporary folder it reported is gone.
 */
using System.Text.RegularExpressions;
using Pulp.IO;

namespace Pulp.Desktop.Tests;

/// <summary>A scripted run (a frame count) of a program that saves leaves the player's data folder untouched.</summary>
public sealed partial class ScriptedRunDataTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("scripted-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [WindowedFact]
    public void AScriptedRunSavesInATemporaryFolderItDeletesAndNotInThePlayers()
    {
        var start = WindowedRun.Windowed("Save.WriteLoop.dll", ["window", "--frames", "5"]);
        // An inherited value would name the data folder and keep the run from making its own.
        start.Environment.Remove(PersistentDataFolder.OverrideVariable);
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "share");

        var run = WindowedRun.Finish(WindowedRun.Start(start));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("count 5", run.Output);
        Assert.Empty(Directory.GetFiles(home, "*", SearchOption.AllDirectories));
        var used = RunFolder().Match(run.Output);
        // Must come before the next check: without a match the path is empty, and Directory.Exists
        // would give false for it as well.
        Assert.True(used.Success, run.Output);
        Assert.False(Directory.Exists(used.Groups[1].Value));
    }

    /// <summary>
    /// Captures the quoted path from the program's output, so it depends on that message's wording.
    /// </summary>
    [GeneratedRegex("keeps its data in \"([^\"]+)\"")]
    private static partial Regex RunFolder();
}
