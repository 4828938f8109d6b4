using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Pulp.IO;

namespace Pulp.Desktop.Tests;

/// <summary>
/// Signals the windowed count of the write loop (tests/Save.WriteLoop) while it runs: the signal closes it as the
/// window's close button does, once, and the save holds the last count it showed.
/// </summary>
public sealed partial class QuitSignalTests : IDisposable
{
    private const string Saving = "Saving data to local...";

    private readonly string folder = Directory.CreateTempSubdirectory("signalled-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowedTheory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGHUP", 1)]
    public void ASignalQuitsThroughTheClosePathOnceAndTheSaveHoldsTheLastCount(string name, int signal)
    {
        var start = WindowedRun.Windowed("Save.WriteLoop.dll", ["window"]);
        start.Environment[PersistentDataFolder.OverrideVariable] = folder;
        var process = WindowedRun.Start(start);
        var printed = new StringBuilder();
        string line;
        while ((line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The loop ended before counting to 20:\n{printed}")) != "count 20")
            printed.AppendLine(line);
        var pid = int.Parse(printed.ToString().Split('\n').Single(l => l.StartsWith("pid ", StringComparison.Ordinal)).Split(' ')[1], CultureInfo.InvariantCulture);

        // A second signal while the first is being handled must not quit or save again.
        Assert.Equal(0, Kill(pid, signal));
        Assert.Equal(0, Kill(pid, signal));
        var run = WindowedRun.Finish(process);

        var after = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(run.ExitCode == 0, $"{name}: exit {run.ExitCode}\n{run.Errors}");
        Assert.Equal([Saving, "quit"], after.SkipWhile(l => l.StartsWith("count ", StringComparison.Ordinal)));
        var shown = after.Prepend(line).Last(l => l.StartsWith("count ", StringComparison.Ordinal));
        Assert.Equal(shown, CheckedCount());
    }

    private string CheckedCount()
    {
        var check = WindowedRun.Direct("Save.WriteLoop.dll", ["check"]);
        check.Environment[PersistentDataFolder.OverrideVariable] = folder;
        var run = WindowedRun.Finish(WindowedRun.Start(check));
        return run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last();
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);
}
