/*
 * Carries the input canvas's gestures over the event bus, each with the PointerEvent it came from.
 * InputSystem creates and sends them only while its gate is open, so a sequence can be cut short:
 * a press begun before a level unload may have no matching up event.
 */
using Pulp.UI;
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Systems.Input.Events;

public sealed class OnPointerDownEvent : CustomEvent
{
    public PointerEvent? pointerEventData;

    public static OnPointerDownEvent Create(PointerEvent pointerEventData) => new() { pointerEventData = pointerEventData };
}

public sealed class OnPointerUpEvent : CustomEvent
{
    public PointerEvent? pointerEventData;

    public static OnPointerUpEvent Create(PointerEvent pointerEventData) => new() { pointerEventData = pointerEventData };
}

public sealed class OnPointerTapEvent : CustomEvent
{
    public PointerEvent? pointerEventData;

    public static OnPointerTapEvent Create(PointerEvent pointerEventData) => new() { pointerEventData = pointerEventData };
}

/// <summary>
/// Opens a pan; the executing events follow, one per drag callback.
/// </summary>
public sealed class OnPanBeganEvent : CustomEvent
{
    public PointerEvent? pointerEventData;

    public static OnPanBeganEvent Create(PointerEvent pointerEventData) => new() { pointerEventData = pointerEventData };
}

public sealed class OnPanExecutingEvent : CustomEvent
{
    public PointerEvent? pointerEventData;

    public static OnPanExecutingEvent Create(PointerEvent pointerEventData) => new() { pointerEventData = pointerEventData };
}

/// <summary>
/// Missing when the gate closes during a drag, so state kept for a pan also needs clearing on level
/// unload.
/// </summary>
public sealed class OnPanEndedEvent : CustomEvent
{
    public PointerEvent? pointerEventData;

    public static OnPanEndedEvent Create(PointerEvent pointerEventData) => new() { pointerEventData = pointerEventData };
}
