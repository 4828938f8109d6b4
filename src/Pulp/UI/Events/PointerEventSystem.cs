using System.Runtime.CompilerServices;
using Pulp.Input;

namespace Pulp.UI;

/// <summary>
/// The engine module that turns the frame's pointer (<see cref="Pointer"/>, fed by the mouse on desktop and by a
/// simulated pointer in tests) into UI events, in the UI pointer phase before components update. One per engine,
/// installed by the first canvas that is enabled.
/// </summary>
public sealed class PointerEventSystem : IEngineModule
{
    /// <summary>
    /// Distance in screen units a press must travel to become a drag. Desktop screen units are logical points, so the
    /// distance already follows the display's density; a backend with raw device pixels scales it by its density.
    /// </summary>
    public const float DefaultDragThreshold = 10f;

    private static readonly ConditionalWeakTable<Engine, PointerEventSystem> Installed = new();

    private readonly PointerTracker tracker = new(0);

    private PointerEventSystem()
    {
    }

    public float DragThreshold { get; set; } = DefaultDragThreshold;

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
        tracker.Process(new PointerSample(Pointer.Position, Pointer.IsDown), DragThreshold);
    }
}
