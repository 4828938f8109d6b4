/*
 * Pins down how command-line switches and environment variables become DesktopOptions. Parse takes
 * the environment as a lookup function, so the cases pass a dictionary or a function that gives
 * null and leave the real environment alone.
 */
using Pulp.Desktop.Hosting;

namespace Pulp.Desktop.Tests;

public class DesktopOptionsTests
{
    /// <summary>
    /// Each row holds the arguments, the environment, then the expected frame limit, screenshot
    /// path and unthrottled flag. A screenshot without a frame count gets FramesBeforeScreenshot, a
    /// switch beats its variable (3 over 7), and an unknown switch is ignored, since it may belong
    /// to the game.
    /// </summary>
    public static TheoryData<string[], Dictionary<string, string>, int?, string?, bool> Cases => new()
    {
        { [], new(), null, null, false },
        { ["--frames", "12"], new(), 12, null, false },
        { ["--screenshot", "a.png"], new(), DesktopOptions.FramesBeforeScreenshot, "a.png", false },
        { ["--frames", "5", "--screenshot", "b.png", "--unthrottled"], new(), 5, "b.png", true },
        { [], new() { ["PULP_FRAMES"] = "7", ["PULP_SCREENSHOT"] = "c.png", ["PULP_UNTHROTTLED"] = "1" }, 7, "c.png", true },
        { ["--frames", "3"], new() { ["PULP_FRAMES"] = "7" }, 3, null, false },
        { ["--some-game-switch"], new(), null, null, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void SwitchesAndEnvironmentSetTheTestOptions(string[] args, Dictionary<string, string> environment, int? frames, string? screenshot, bool unthrottled)
    {
        var options = DesktopOptions.Parse(args, name => environment.GetValueOrDefault(name));

        Assert.Equal(frames, options.FrameLimit);
        Assert.Equal(screenshot, options.ScreenshotPath);
        Assert.Equal(unthrottled, options.Unthrottled);
        Assert.Equal((540, 960, "Slice & Blend"), (options.Width, options.Height, options.Title));
    }

    [Theory]
    [InlineData(new[] { "--size", "1200x700" }, 1200, 700)]
    [InlineData(new[] { "--frames", "3", "--size", "320x240" }, 320, 240)]
    public void SizeOpensTheWindowAtThatSize(string[] args, int width, int height)
    {
        var options = DesktopOptions.Parse(args, _ => null);

        Assert.Equal((width, height), (options.Width, options.Height));
    }

    /// <summary>
    /// Covers a missing value, a count that is zero, negative or not a number, and a size without
    /// exactly two positive parts.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-4")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot")]
    [InlineData("--size")]
    [InlineData("--size", "1200")]
    [InlineData("--size", "0x700")]
    [InlineData("--size", "x700")]
    [InlineData("--size", "12x7x1")]
    public void BadValuesAreRefused(params string[] args)
    {
        // Throws accepts this exact type, so a derived exception such as
        // ArgumentOutOfRangeException would fail the test.
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args, _ => null));
    }
}
