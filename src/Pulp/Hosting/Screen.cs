namespace Pulp;

/// <summary>The window's drawable size in pixels; the host keeps it current, headless runs keep the portrait default.</summary>
public static class Screen
{
    public const int NeverSleep = -1;

    public static int Width { get; set; } = 540;
    public static int Height { get; set; } = 960;
    /// <summary>Pixels per logical point (2 on a high-density display).</summary>
    public static float Scale { get; set; } = 1f;
    /// <summary>Seconds of inactivity before the display may sleep; <see cref="NeverSleep"/> keeps it awake.</summary>
    public static int SleepTimeout { get; set; } = NeverSleep;

    public static ScreenOrientation Orientation => Height >= Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;
}

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
