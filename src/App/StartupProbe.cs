using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pulp;
using Pulp.Application;
using Pulp.UI;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates.Events;
using YurnWorks.Systems.Input;

namespace SliceAndBlend;

/// <summary>
/// For the start-up benchmark (PULP_STARTUP_PROBE=1): at the end of the first frame in which the level waits for its
/// first press and a press in the middle of the screen reaches the play field's input canvas, prints one line with the
/// milliseconds since the process started, and exits.
/// </summary>
public sealed class StartupProbe : IEngineModule
{
    public const string Variable = "PULP_STARTUP_PROBE";
    public const string Marker = "first playable frame";

    private readonly Engine engine;
    private bool ready;

    private StartupProbe(Engine engine)
    {
        this.engine = engine;
        EventManager.RegisterHandler<GameReadyEvent>(_ => ready = true);
    }

    public static void AttachIfAsked(Engine engine)
    {
        if (Environment.GetEnvironmentVariable(Variable) == "1") engine.AddModule(new StartupProbe(engine), FramePhase.EndOfFrame);
    }

    public void Run(FramePhase phase)
    {
        if (!ready || !PressReachesPlayField()) return;
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Marker} {engine.Time.FrameCount} at {sinceStart.TotalMilliseconds:F0} ms"));
        Console.Out.Flush();
        Environment.Exit(0);
    }

    private static bool PressReachesPlayField()
    {
        var hit = UiRaycaster.TopmostAt(new Vector2(AppInfo.ScreenWidth / 2f, AppInfo.ScreenHeight / 2f));
        return hit?.GetComponentInParent<InputCanvas>() is not null;
    }
}
