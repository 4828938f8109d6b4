using System.Diagnostics;

namespace Pulp.Desktop.Tests;

/// <summary>Runs the test scene executable in a window: on the current display if there is one, else under xvfb-run.</summary>
public static class WindowedRun
{
    public const string NoWindowReason = "no display; install xvfb to run them";

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Why no window can be opened here (no display and no xvfb-run on the path), or null when one can.</summary>
    public static string? Unavailable { get; } =
        Unavailability(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("PATH"));

    public static string? Unavailability(string? display, string? path) =>
        !string.IsNullOrEmpty(display) || FindXvfbRun(path) is not null ? null : NoWindowReason;

    public static Result Scene(params string[] args)
    {
        var scene = Path.Combine(AppContext.BaseDirectory, "Pulp.Desktop.TestScene.dll");
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        // The test run names the dotnet host it uses; a plain "dotnet" from PATH serves otherwise.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = hasDisplay ? new ProcessStartInfo(dotnet) : new ProcessStartInfo(XvfbRun());
        if (!hasDisplay)
        {
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 1280x1024x24");
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(scene);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The test scene did not finish within 60 seconds.");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static string XvfbRun() => FindXvfbRun(Environment.GetEnvironmentVariable("PATH"))
        ?? throw new InvalidOperationException("No display and no xvfb-run: install xvfb to run the windowed tests.");

    private static string? FindXvfbRun(string? path) => (path ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, "xvfb-run")).FirstOrDefault(File.Exists);
}
