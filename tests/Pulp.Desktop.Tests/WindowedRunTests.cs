/*
 * Checks how WindowedRun decides whether a window can be opened, using made-up displays, a search
 * path of two temporary folders and a probe with a fixed answer. The constructor fills one folder,
 * the test builds the path from them, and Dispose deletes both.
 */
namespace Pulp.Desktop.Tests;

public sealed class WindowedRunTests : IDisposable
{
    private const string Unreachable = "No display: nothing answers.";

    private readonly DirectoryInfo withXvfb = Directory.CreateTempSubdirectory("xvfb-bin-");
    private readonly DirectoryInfo withoutXvfb = Directory.CreateTempSubdirectory("plain-bin-");

    /// <summary>
    /// An empty file is enough, since the search only asks whether a file of that name exists.
    /// </summary>
    public WindowedRunTests() => File.WriteAllText(Path.Combine(withXvfb.FullName, "xvfb-run"), "");

    public void Dispose()
    {
        withXvfb.Delete(recursive: true);
        withoutXvfb.Delete(recursive: true);
    }

    [Theory]
    [InlineData(":0", false, true, null)]
    [InlineData(":0", true, true, null)]
    [InlineData(null, true, false, null)]
    [InlineData("", true, false, null)]
    [InlineData(null, false, false, WindowedRun.NoWindowReason)]
    [InlineData("", false, false, WindowedRun.NoWindowReason)]
    // A display that is named but does not answer is not replaced by xvfb-run: the tests are skipped, saying why.
    [InlineData(":99", false, false, Unreachable + " " + WindowedRun.UnsetDisplayAdvice)]
    [InlineData(":99", true, false, Unreachable + " " + WindowedRun.UnsetDisplayAdvice)]
    public void AWindowNeedsAReachableDisplayOrXvfbRunOnThePath(string? display, bool xvfbOnPath, bool reachable, string? reason)
    {
        // Without xvfb the path ends in an empty entry, which the search skips.
        var path = string.Join(Path.PathSeparator, withoutXvfb.FullName, xvfbOnPath ? withXvfb.FullName : "");
        var probed = new List<string>();

        Assert.Equal(reason, WindowedRun.Unavailability(display, path, name =>
        {
            probed.Add(name);
            return reachable ? null : Unreachable;
        }));
        // A named display is probed exactly once; with a null or empty name the probe must not be
        // called.
        Assert.Equal(string.IsNullOrEmpty(display) ? [] : [display], probed);
    }
}
