using System.Runtime.CompilerServices;

namespace Pulp.UI;

/// <summary>
/// The engine module that reads the pointer once per frame, in the UI pointer phase before components update,
/// and turns it into UI events. One per engine, installed by the first canvas that is enabled.
/// </summary>
public sealed class PointerEventSystem : IEngineModule
{
    /// <summary>Drag threshold in logical points; multiplied by the screen's pixels per point.</summary>
    public const float DefaultDragThreshold = 10f;

    private static readonly ConditionalWeakTable<Engine, PointerEventSystem> Installed = new();

    private readonly PointerTracker tracker = new(0);

    private PointerEventSystem()
    {
    }

    /// <summary>Where the pointer is read from; a scripted pointer until a platform backend sets its own.</summary>
    public IPointerReader Reader { get; set; } = new ScriptedPointer();

    public float DragThreshold { get; set; } = DefaultDragThreshold;

    public float DragThresholdPixels => DragThreshold * Screen.Scale;

    /// <summary>The latest pointer state read (pixels from the bottom-left).</summary>
    public PointerState Pointer { get; private set; }

    /// <summary>The system of <paramref name="engine"/>, installed into its frame on first use.</summary>
    public static PointerEventSystem Of(Engine engine)
    {
        if (Installed.TryGetValue(engine, out var system)) return system;
        system = new PointerEventSystem();
        Installed.Add(engine, system);
        engine.AddModule(system, FramePhase.UiPointer);
        return system;
    }

    public static PointerEventSystem Current => Of(Engine.Require());

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.UiPointer) return;
        Pointer = Reader.Read();
        tracker.Process(Pointer, DragThresholdPixels);
    }
}
