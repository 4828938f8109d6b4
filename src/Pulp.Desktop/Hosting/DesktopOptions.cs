using System.Globalization;

namespace Pulp.Desktop.Hosting;

/// <summary>
/// Command-line (or environment) switches for test and CI runs: <c>--frames N</c> (PULP_FRAMES) quits after N frames,
/// <c>--screenshot FILE</c> (PULP_SCREENSHOT) saves the last of them as a PNG (30 frames when no count is given),
/// <c>--unthrottled</c> (PULP_UNTHROTTLED=1) draws as fast as possible, <c>--size WxH</c> opens the window at that size
/// (to look at a layout on a display without a window manager, where the window cannot be resized).
/// </summary>
public sealed record DesktopOptions
{
    public const int FramesBeforeScreenshot = 30;

    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Unthrottled { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Slice & Blend";
    /// <summary>Set for the viewers and other tools, which look at the game without being the player's game.</summary>
    public bool Tool { get; init; }

    /// <summary>The frame count to stop after, or null to run until the window closes.</summary>
    public int? FrameLimit => Frames ?? (ScreenshotPath is null ? null : FramesBeforeScreenshot);

    /// <summary>Tools and scripted runs (a frame count, a screenshot) keep to a data folder of their own.</summary>
    public bool UsesOwnDataFolder => Tool || FrameLimit is not null;

    public static DesktopOptions Parse(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var options = new DesktopOptions
        {
            Frames = ParseCount(environment("PULP_FRAMES"), "PULP_FRAMES"),
            ScreenshotPath = NullIfEmpty(environment("PULP_SCREENSHOT")),
            Unthrottled = environment("PULP_UNTHROTTLED") == "1",
        };
        for (var i = 0; i < args.Count; i++)
        {
            options = args[i] switch
            {
                "--frames" => options with { Frames = ParseCount(Value(args, ref i), "--frames") },
                "--screenshot" => options with { ScreenshotPath = Value(args, ref i) },
                "--unthrottled" => options with { Unthrottled = true },
                "--size" => WithSize(options, Value(args, ref i)),
                _ => options,
            };
        }
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i) =>
        ++i < args.Count ? args[i] : throw new ArgumentException($"{args[i - 1]} needs a value.");

    private static int? ParseCount(string? text, string name)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        throw new ArgumentException($"{name} needs a positive whole number, not '{text}'.");
    }

    private static DesktopOptions WithSize(DesktopOptions options, string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2 && ParseCount(parts[0], "--size") is { } width && ParseCount(parts[1], "--size") is { } height)
            return options with { Width = width, Height = height };
        throw new ArgumentException($"--size needs WIDTHxHEIGHT, not '{text}'.");
    }

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
