namespace Pulp.UI;

/// <summary>The part of the screen free of notches, rounded corners and system bars, in pixels from the bottom-left.</summary>
public static class ScreenSafeArea
{
    private static Rect? reported;

    /// <summary>What the platform reported, else the whole window (as on desktop).</summary>
    public static Rect Current => reported ?? new Rect(0, 0, Screen.Width, Screen.Height);

    /// <summary>Set by a platform backend that knows better than the whole window; null goes back to it.</summary>
    public static void Report(Rect? safeArea) => reported = safeArea;
}
