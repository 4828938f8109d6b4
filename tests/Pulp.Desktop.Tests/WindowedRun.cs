using System.Diagnostics;
using System.Globalization;
using Pulp.Desktop.Hosting;

namespace Pulp.Desktop.Tests;

/// <summary>Runs a program of the test output in a window: on the current display if there is one, else under xvfb-run.</summary>
public static class WindowedRun
{
    public const string NoWindowReason = "no display; install xvfb to run them";
    public const string UnsetDisplayAdvice = "Unset DISPLAY to run them under xvfb-run.";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Why no window can be opened here, or null when one can.</summary>
    public static string? Unavailable { get; } =
        Unavailability(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("PATH"), DisplayProbe.ProblemWith);

    /// <summary>
    /// A display that is named must also be reachable (<paramref name="probe"/> tells what is wrong with it); with none
    /// named, xvfb-run must be on <paramref name="path"/>.
    /// </summary>
    public static string? Unavailability(string? display, string? path, Func<string, string?> probe)
    {
        if (string.IsNullOrEmpty(display)) return FindXvfbRun(path) is null ? NoWindowReason : null;
        return probe(display) is { } problem ? $"{problem} {UnsetDisplayAdvice}" : null;
    }

    /// <summary>Runs the test scene to its end.</summary>
    public static Result Scene(params string[] args) => Finish(Start(Windowed("Pulp.Desktop.TestScene.dll", args)));

    /// <summary>How to start <paramref name="program"/> (a dll beside the tests) with a window: under xvfb-run when there is no display.</summary>
    public static ProcessStartInfo Windowed(string program, IEnumerable<string> args)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return Direct(program, args);
        var start = new ProcessStartInfo(XvfbRun());
        // The search for a free server starts at a number of this test run's own: runs that start together from one
        // number may race for the same free server.
        var first = (100 + Environment.ProcessId % 20000).ToString(CultureInfo.InvariantCulture);
        foreach (var arg in new[] { "-a", "-n", first, "-s", "-screen 0 1280x1024x24", Dotnet() }) start.ArgumentList.Add(arg);
        AddProgram(start, program, args);
        return start;
    }

    /// <summary>How to start <paramref name="program"/> (a dll beside the tests) on whatever display the environment names.</summary>
    public static ProcessStartInfo Direct(string program, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Dotnet());
        AddProgram(start, program, args);
        return start;
    }

    public static Process Start(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        return Process.Start(start)!;
    }

    /// <summary>Waits for <paramref name="process"/> to end (killing it after a minute) and gives what it printed.</summary>
    public static Result Finish(Process process)
    {
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The program did not finish within {Limit.TotalSeconds} seconds.");
            }
            return new Result(process.ExitCode, output.Result, errors.Result);
        }
    }

    private static void AddProgram(ProcessStartInfo start, string program, IEnumerable<string> args)
    {
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        foreach (var arg in args) start.ArgumentList.Add(arg);
    }

    // The test run names the dotnet host it uses; a plain "dotnet" from PATH serves otherwise.
    private static string Dotnet() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static string XvfbRun() => FindXvfbRun(Environment.GetEnvironmentVariable("PATH"))
        ?? throw new InvalidOperationException("No display and no xvfb-run: install xvfb to run the windowed tests.");

    private static string? FindXvfbRun(string? path) => (path ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, "xvfb-run")).FirstOrDefault(File.Exists);
}
