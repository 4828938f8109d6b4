using System.Runtime.InteropServices;

namespace Pulp.Desktop.Hosting;

/// <summary>
/// Finds out, before a window opens, whether there is a display to open it on. On Linux it connects to the X server
/// named by DISPLAY, as the window library will: the library itself crashes the process when it cannot.
/// </summary>
public static partial class DisplayProbe
{
    public const string Advice = "Run it in a desktop session, or headless under xvfb-run (for example: xvfb-run -a dotnet run --project src/App).";

    private const string X11 = "libX11.so.6";

    /// <summary>What keeps a window from opening on <paramref name="display"/> (a DISPLAY value), or null when nothing does.</summary>
    public static string? Problem(string? display)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrEmpty(display)) return "No display: DISPLAY is not set.";
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"No display: DISPLAY is \"{display}\", which names no X server that can be reached.";
            XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"No display: the X11 client library ({X11}) is not installed.";
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
