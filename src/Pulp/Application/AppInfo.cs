using Pulp.IO;

namespace Pulp.Application;

/// <summary>
/// Facts about the running application and device. The platform backend fills in what it knows
/// (screen, safe area, processor count); game code reads them and sets the few that are settings.
/// </summary>
public static class AppInfo
{
    public const int ScreenNeverSleeps = -1;
    public const int ScreenSleepsBySystemSetting = -2;

    private static readonly string[] qualityLevelNames = ["Low", "Medium", "High"];

    private static int qualityLevel;
    private static ScreenRect? safeArea;

    static AppInfo() => Reset();

    /// <summary>Raised with the new index whenever <see cref="QualityLevel"/> changes.</summary>
    public static event Action<int>? QualityLevelChanged;

    public static string ProductName { get; set; } = "";

    /// <summary>The per-user folder for this product's files; it exists once asked for.</summary>
    public static string PersistentDataPath => PersistentDataFolder.Locate(ProductName);

    /// <summary>Frames per second the frame loop aims at; -1 lets the platform decide.</summary>
    public static int TargetFrameRate { get; set; }

    public static IReadOnlyList<string> QualityLevelNames => qualityLevelNames;

    /// <summary>Index into <see cref="QualityLevelNames"/>.</summary>
    public static int QualityLevel
    {
        get => qualityLevel;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, qualityLevelNames.Length);
            if (value == qualityLevel)
            {
                return;
            }

            qualityLevel = value;
            QualityLevelChanged?.Invoke(value);
        }
    }

    public static int ScreenWidth { get; set; }

    public static int ScreenHeight { get; set; }

    public static int ProcessorCount { get; set; }

    /// <summary>Seconds of inactivity before the screen dims, or <see cref="ScreenNeverSleeps"/> / <see cref="ScreenSleepsBySystemSetting"/>.</summary>
    public static int SleepTimeout { get; set; }

    /// <summary>Whether touches are also reported as mouse input.</summary>
    public static bool TouchesAsMouse { get; set; }

    /// <summary>The whole window, in pixels from its bottom-left corner.</summary>
    public static ScreenRect Window => new(0, 0, ScreenWidth, ScreenHeight);

    /// <summary>
    /// The widest shape (width over height) the game is played in; a wider window plays in a centred strip of this
    /// shape (<see cref="PlayArea"/>). Null plays in the whole width.
    /// </summary>
    public static float? WidestPlayAspect { get; set; }

    /// <summary>The narrowest shape the game is played in; a narrower window plays in a centred band of it. Null plays in the whole height.</summary>
    public static float? NarrowestPlayAspect { get; set; }

    /// <summary>
    /// The part of the window the game is played in, in whole pixels: the whole window, or a centred strip of
    /// <see cref="WidestPlayAspect"/> in a wider one, or a centred band of <see cref="NarrowestPlayAspect"/> in a narrower
    /// one. Cameras and screen canvases cover it unless told otherwise.
    /// </summary>
    public static ScreenRect PlayArea
    {
        get
        {
            if (WidestPlayAspect is { } widest && ScreenWidth > widest * ScreenHeight)
            {
                var margin = CentredMargin(ScreenWidth, widest * ScreenHeight);
                return new ScreenRect(margin, 0, ScreenWidth - 2 * margin, ScreenHeight);
            }
            if (NarrowestPlayAspect is { } narrowest && ScreenWidth < narrowest * ScreenHeight)
            {
                var margin = CentredMargin(ScreenHeight, ScreenWidth / narrowest);
                return new ScreenRect(0, margin, ScreenWidth, ScreenHeight - 2 * margin);
            }
            return Window;
        }
    }

    /// <summary>
    /// The whole pixels on either side of a centred span as near <paramref name="span"/> as the same margin on both
    /// sides allows, so the span's centre is the window's and what is seen around it lines up exactly.
    /// </summary>
    private static int CentredMargin(int whole, float span) =>
        Math.Clamp((int)MathF.Round((whole - span) / 2), 0, (whole - 1) / 2);

    /// <summary>The part of the screen free of notches and rounded corners; the whole play area unless the backend says otherwise.</summary>
    public static ScreenRect SafeArea
    {
        get => safeArea ?? PlayArea;
        set => safeArea = value;
    }

    public static DisplayOrientation Orientation { get; set; }

    /// <summary>True only when running inside the authoring tools; a shipped build is never an editor.</summary>
    public static bool IsEditor { get; set; }

    /// <summary>Back to the start-up facts, with no quality listeners (for tests and a fresh engine).</summary>
    public static void Reset()
    {
        QualityLevelChanged = null;
        ProductName = "SliceAndBlend";
        TargetFrameRate = -1;
        qualityLevel = qualityLevelNames.Length - 1;
        ScreenWidth = 1080;
        ScreenHeight = 1920;
        ProcessorCount = Environment.ProcessorCount;
        SleepTimeout = ScreenSleepsBySystemSetting;
        TouchesAsMouse = true;
        safeArea = null;
        WidestPlayAspect = null;
        NarrowestPlayAspect = null;
        Orientation = DisplayOrientation.Portrait;
        IsEditor = false;
    }
}
