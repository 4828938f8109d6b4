using System.Diagnostics;
using Pulp.Desktop.Audio;
using Pulp.Desktop.Input;
using Pulp.Desktop.Rendering;
using Pulp.Application;
using Pulp.Diagnostics;
using Pulp.Audio;
using Pulp.Input;
using Pulp.Rendering;
using Raylib_cs;

namespace Pulp.Desktop.Hosting;

/// <summary>
/// Runs an engine in a desktop window: opens it, plugs in mouse input (or a given pointer source), audio and rendering,
/// and drives the frame loop.
/// Minimising or leaving the window pauses the game (after it has had focus once, so a display without a window
/// manager still runs); closing pauses, then quits. Escape closes, and so do SIGTERM, SIGINT and SIGHUP.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly DesktopOptions options;
    private readonly RaylibRenderBackend renderer;
    private readonly RaylibAudioDevice audio;
    private readonly QuitSignals signals;
    private bool focusedOnce;
    /// <summary>Used while the application leaves the frame rate to the platform.</summary>
    private const int DefaultFrameRate = 60;

    private bool closed;
    private bool closeRequested;
    private int appliedFrameRate = -1;

    public DesktopHost(DesktopOptions options, IPointerSource? pointer = null)
    {
        this.options = options;
        OpenWindow(options);
        signals = new QuitSignals();
        ImageCodec.Current = new RaylibImageCodec();
        AudioCodec.Current = new RaylibAudioCodec();
        Pulp.Rendering.Font.Default ??= new Pulp.Rendering.Font(FontCache.BundledFontPath);
        renderer = new RaylibRenderBackend();
        audio = new RaylibAudioDevice();
        Engine = new Engine();
        Engine.AddModule(new InputModule(pointer ?? new MousePointerSource()), FramePhase.Input);
        Engine.AddModule(new AudioModule(audio), FramePhase.Audio);
        Engine.AddModule(new RenderModule(renderer), FramePhase.Render);
    }

    public Engine Engine { get; }
    public int FramesRun { get; private set; }

    /// <summary>The exit code of a run that found no display to open its window on.</summary>
    public const int NoDisplayExitCode = 1;

    /// <summary>What the last frame drew and how long its drawing and swap took.</summary>
    public RenderStats RenderStats => renderer.Stats;

    /// <summary>Raised just before each frame runs, on the main thread (not while the game is paused).</summary>
    public event Action? FrameStarting;

    /// <summary>Raised after each frame has been shown, on the main thread.</summary>
    public event Action? FrameEnded;

    /// <summary>
    /// Opens the window, lets <paramref name="build"/> set up scenes or objects, runs until closed, and returns the exit
    /// code. A <paramref name="pointer"/> given takes the mouse's place, for runs that play themselves.
    /// Without a display it says so in one line and returns <see cref="NoDisplayExitCode"/>.
    /// </summary>
    public static int Run(string[] args, Action<Engine> build, IPointerSource? pointer = null) =>
        Run(DesktopOptions.Parse(args), build, pointer);

    /// <summary>As <see cref="Run(string[], Action{Engine}, IPointerSource?)"/>, for a tool: it never touches the player's data.</summary>
    public static int RunTool(string[] args, Action<Engine> build, IPointerSource? pointer = null) =>
        Run(DesktopOptions.Parse(args) with { Tool = true }, build, pointer);

    private static int Run(DesktopOptions options, Action<Engine> build, IPointerSource? pointer)
    {
        DesktopHost host;
        try
        {
            host = new DesktopHost(options, pointer);
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"{e.Message} {DisplayProbe.Advice}");
            return NoDisplayExitCode;
        }
        // Claimed before anything is built, since building may read the data, and given up after the window's last save.
        using var data = options.UsesOwnDataFolder ? RunDataFolder.Claim() : null;
        using (host)
        {
            build(host.Engine);
            host.Run();
        }
        return 0;
    }

    public void Run()
    {
        Engine.Start();
        var clock = Stopwatch.StartNew();
        var limit = options.FrameLimit;
        while (!CloseRequested && (limit is null || FramesRun < limit))
        {
            if (ShouldPause())
            {
                Engine.SetPaused(true);
                Raylib.PollInputEvents();
                Raylib.WaitTime(0.05);
                clock.Restart();
                continue;
            }
            Engine.SetPaused(false);
            ApplyFrameRate();
            ReadWindowSize();
            if (options.ScreenshotPath is { } path && FramesRun + 1 == limit) renderer.CapturePath = path;
            var delta = FramesRun == 0 ? 1f / 60f : (float)clock.Elapsed.TotalSeconds;
            clock.Restart();
            FrameStarting?.Invoke();
            Engine.Frame(delta);
            FramesRun++;
            FrameEnded?.Invoke();
        }
        Close();
    }

    /// <summary>Ends <see cref="Run(DesktopOptions, Action{Engine}, IPointerSource?)"/> after the frame under way, as closing the window would.</summary>
    public void RequestClose() => closeRequested = true;

    public void Dispose()
    {
        Close();
        signals.Dispose();
        renderer.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
    }

    private bool CloseRequested => closeRequested || Raylib.WindowShouldClose() || signals.Requested;

    private void Close()
    {
        if (closed) return;
        closed = true;
        Engine.SetPaused(true);
        Engine.Quit();
    }

    private void ApplyFrameRate()
    {
        var target = options.Unthrottled ? 0 : AppInfo.TargetFrameRate > 0 ? AppInfo.TargetFrameRate : DefaultFrameRate;
        if (target == appliedFrameRate) return;
        Raylib.SetTargetFPS(target);
        appliedFrameRate = target;
    }

    private bool ShouldPause()
    {
        var focused = Raylib.IsWindowFocused();
        focusedOnce |= focused;
        return Raylib.IsWindowMinimized() || (focusedOnce && !focused);
    }

    private static void OpenWindow(DesktopOptions options)
    {
        using var display = DisplayProbe.Open(Environment.GetEnvironmentVariable("DISPLAY"));
        if (display.Problem is { } problem) throw new DisplayUnavailableException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Whether the renderer draws on the CPU is known only once a context exists, so the window opens hidden
        // without anti-aliasing and opens again with it only where the quality level asks for it on this renderer.
        InitWindow(options, ConfigFlags.HiddenWindow);
        var quality = QualitySettings.Current;
        var renderer = GlRenderer.Name();
        var software = GlRenderer.IsSoftware(renderer);
        var samples = quality.MsaaSamplesFor(software);
        if (software && samples < quality.MsaaSamples)
            Log.Message($"Renderer: {renderer} draws in software, so anti-aliasing is off at {quality.Name} quality");
        if (samples > 0)
        {
            Raylib.CloseWindow();
            InitWindow(options, ConfigFlags.Msaa4xHint);
        }
        else Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetWindowMinSize(options.Width / 2, options.Height / 2);
        Raylib.SetExitKey(KeyboardKey.Escape);
        ReadWindowSize();
    }

    private static void InitWindow(DesktopOptions options, ConfigFlags extra)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint | extra;
        if (options.Unthrottled) flags &= ~ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is a display available?).");
    }

    private static void ReadWindowSize()
    {
        AppInfo.ScreenWidth = Raylib.GetScreenWidth();
        AppInfo.ScreenHeight = Raylib.GetScreenHeight();
        AppInfo.Orientation = AppInfo.ScreenHeight >= AppInfo.ScreenWidth ? DisplayOrientation.Portrait : DisplayOrientation.Landscape;
    }
}
