using System.Runtime.InteropServices;

namespace Pulp.Desktop.Hosting;

/// <summary>
/// Finds out, before a window opens, whether there is a display to open it on. On Linux it connects to the X server
/// named by DISPLAY, as the window library will: the library itself crashes the process when it cannot. Keep the probe
/// until the window is open: an X server resets when its last client leaves, and a connection made during the reset
/// fails.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    public const string Advice = "Run it in a desktop session, or headless under xvfb-run (for example: xvfb-run -a dotnet run --project src/App).";

    private const string X11 = "libX11.so.6";

    private IntPtr connection;

    private DisplayProbe(string? problem, IntPtr connection)
    {
        Problem = problem;
        this.connection = connection;
    }

    /// <summary>What keeps a window from opening, or null when nothing does.</summary>
    public string? Problem { get; }

    /// <summary>Probes <paramref name="display"/> (a DISPLAY value).</summary>
    public static DisplayProbe Open(string? display)
    {
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(null, IntPtr.Zero);
        if (string.IsNullOrEmpty(display)) return new DisplayProbe("No display: DISPLAY is not set.", IntPtr.Zero);
        try
        {
            var connection = XOpenDisplay(display);
            return connection == IntPtr.Zero
                ? new DisplayProbe($"No display: DISPLAY is \"{display}\", which names no X server that can be reached.", IntPtr.Zero)
                : new DisplayProbe(null, connection);
        }
        catch (DllNotFoundException)
        {
            return new DisplayProbe($"No display: the X11 client library ({X11}) is not installed.", IntPtr.Zero);
        }
    }

    /// <summary>What keeps a window from opening on <paramref name="display"/>, or null when nothing does.</summary>
    public static string? ProblemWith(string? display)
    {
        using var probe = Open(display);
        return probe.Problem;
    }

    public void Dispose()
    {
        if (connection == IntPtr.Zero) return;
        _ = XCloseDisplay(connection);
        connection = IntPtr.Zero;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
