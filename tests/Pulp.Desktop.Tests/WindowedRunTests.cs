namespace Pulp.Desktop.Tests;

public sealed class WindowedRunTests : IDisposable
{
    private readonly DirectoryInfo withXvfb = Directory.CreateTempSubdirectory("xvfb-bin-");
    private readonly DirectoryInfo withoutXvfb = Directory.CreateTempSubdirectory("plain-bin-");

    public WindowedRunTests() => File.WriteAllText(Path.Combine(withXvfb.FullName, "xvfb-run"), "");

    public void Dispose()
    {
        withXvfb.Delete(recursive: true);
        withoutXvfb.Delete(recursive: true);
    }

    [Theory]
    [InlineData(":0", false, null)]
    [InlineData(":0", true, null)]
    [InlineData(null, true, null)]
    [InlineData("", true, null)]
    [InlineData(null, false, WindowedRun.NoWindowReason)]
    [InlineData("", false, WindowedRun.NoWindowReason)]
    public void A_window_needs_a_display_or_xvfb_run_on_the_path(string? display, bool xvfbOnPath, string? reason)
    {
        var path = string.Join(Path.PathSeparator, withoutXvfb.FullName, xvfbOnPath ? withXvfb.FullName : "");

        Assert.Equal(reason, WindowedRun.Unavailability(display, path));
    }
}
