using System.Diagnostics;

namespace YurnWorks.Tests.Core;

/// <summary>Runs tests/Save.WriteLoop in a process of its own, over the data folder its environment names.</summary>
internal static class WriteLoopProcess
{
    private const int PatienceSeconds = 30;

    // Every variable that picks the data folder: a test names the ones it wants, the rest are unset.
    private static readonly string[] FolderVariables = [Pulp.IO.PersistentDataFolder.OverrideVariable, "XDG_DATA_HOME", "HOME"];

    public sealed record Finished(string Output, string Errors, int ExitCode);

    /// <summary>Starts the loop in <paramref name="mode"/> with <paramref name="environment"/> as its only folder variables.</summary>
    public static Process Start(string mode, IReadOnlyDictionary<string, string> environment)
    {
        var loop = Path.Combine(AppContext.BaseDirectory, "Save.WriteLoop.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.ArgumentList.Add(loop);
        start.ArgumentList.Add(mode);
        foreach (var variable in FolderVariables) start.Environment.Remove(variable);
        foreach (var (variable, value) in environment) start.Environment[variable] = value;
        return Process.Start(start)!;
    }

    /// <summary>Runs the loop in <paramref name="mode"/> to its end; one that is still running after 30 seconds is killed and fails the test.</summary>
    public static Finished Run(string mode, IReadOnlyDictionary<string, string> environment)
    {
        using var process = Start(mode, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(PatienceSeconds)))
        {
            process.Kill();
            Assert.Fail($"Save.WriteLoop {mode} did not finish within {PatienceSeconds} seconds.");
        }
        return new Finished(output.Result, errors.Result, process.ExitCode);
    }

    public static IReadOnlyDictionary<string, string> Over(string folder) =>
        new Dictionary<string, string> { [Pulp.IO.PersistentDataFolder.OverrideVariable] = folder };
}
