using Pulp.Desktop.Hosting;

namespace Pulp.Desktop.Tests;

/// <summary>A program that finds no display says so in one line, with what to do, and exits with an error code of its own.</summary>
public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(false, "No display: DISPLAY is not set.")]
    [InlineData(true, "which names no X server that can be reached.")]
    public void WithoutAReachableDisplayTheSceneSaysSoInOneLineAndExits(bool named, string says)
    {
        var display = named ? UnusedDisplay() : null;
        var start = WindowedRun.Direct("Pulp.Desktop.TestScene.dll", ["--frames", "5"]);
        start.Environment["DISPLAY"] = display;

        var run = WindowedRun.Finish(WindowedRun.Start(start));

        Assert.Equal(DesktopHost.NoDisplayExitCode, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(says, line);
        if (display is not null) Assert.Contains($"\"{display}\"", line);
        Assert.EndsWith(DisplayProbe.Advice, line);
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void TheProbeFindsNoDisplayWhereNoServerListens()
    {
        var display = UnusedDisplay();

        Assert.Contains($"\"{display}\"", DisplayProbe.ProblemWith(display));
        Assert.Equal("No display: DISPLAY is not set.", DisplayProbe.ProblemWith(""));
    }

    /// <summary>A display number no X server on this machine holds (neither its socket nor its lock file exists).</summary>
    private static string UnusedDisplay() =>
        ":" + Enumerable.Range(90, 400).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
}
