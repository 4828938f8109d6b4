/*
 * Keeps one pointer's state between samples and turns each new sample into handler calls through
 * PointerDispatch. Process finds the object under the pointer, updates hover, then takes the press
 * path or the move and release path. Press stores the objects that the later steps work from, and
 * Release clears them. Event reads the fields at the moment a handler is called, so they must be
 * up to date before anything is sent.
 */
using System.Numerics;
using Pulp.Input;

namespace Pulp.UI;

/// <summary>
/// Turns one pointer's per-frame states into UI events: enter and exit as the element under it changes; down; drag
/// start once it has moved the threshold away from the press, then drag on each move; on release up, click (down and
/// up on the same element with no drag between) and drag end, in that order.
/// </summary>
internal sealed class PointerTracker(int pointerId)
{
    private Vector2 position;
    private Vector2 delta;
    private Vector2 pressPosition;
    private bool hasPosition;
    private bool isDown;
    private bool dragging;
    private SceneObject? hovered;
    private SceneObject? pressHit;
    private SceneObject? pressed;
    private SceneObject? clickReceiver;
    private SceneObject? dragReceiver;

    public void Process(PointerSample state, float dragThreshold)
    {
        // The first sample has no predecessor, so it reports no movement instead of a jump from
        // the origin.
        delta = hasPosition ? state.Position - position : Vector2.Zero;
        position = state.Position;
        hasPosition = true;
        var hit = UiRaycaster.TopmostAt(position)?.SceneObject;
        UpdateHover(hit);
        if (state.IsDown && !isDown) Press(hit);
        else if (isDown)
        {
            // Movement is handled before release, so a sample that both crosses the threshold and
            // lifts the pointer ends as a drag, not a click.
            if (delta != Vector2.Zero) Move(dragThreshold);
            if (!state.IsDown) Release(hit);
        }
    }

    private void Press(SceneObject? hit)
    {
        isDown = true;
        dragging = false;
        dragReceiver = null;
        pressPosition = position;
        pressHit = hit;
        var downReceiver = PointerDispatch.Receiver<IPointerDownListener>(hit);
        clickReceiver = PointerDispatch.Receiver<IPointerClickListener>(hit);
        pressed = downReceiver ?? clickReceiver;
        PointerDispatch.Send<IPointerDownListener>(downReceiver, h => h.OnPointerDown(Event(hit)));
    }

    private void Move(float threshold)
    {
        // Compares squares to avoid a root: with threshold 10, a travel of (6, 8) gives 36 + 64 =
        // 100 and starts the drag.
        if (!dragging && Vector2.DistanceSquared(position, pressPosition) >= threshold * threshold)
        {
            dragging = true;
            // Searched from the pressed object, not the one now under the pointer; dragging stays
            // set even if nothing is found, which still rules out a click.
            dragReceiver = PointerDispatch.Receiver<IDragStartListener>(pressHit) ?? PointerDispatch.Receiver<IDragListener>(pressHit);
            PointerDispatch.Send<IDragStartListener>(dragReceiver, h => h.OnDragStart(Event(hovered)));
        }
        if (dragging) PointerDispatch.Send<IDragListener>(dragReceiver, h => h.OnDrag(Event(hovered)));
    }

    private void Release(SceneObject? hit)
    {
        isDown = false;
        var upReceiver = PointerDispatch.Receiver<IPointerUpListener>(pressHit);
        PointerDispatch.Send<IPointerUpListener>(upReceiver, h => h.OnPointerUp(Event(hit)));
        // The receiver is looked up again from the release point, so pressing one child and
        // releasing over another still clicks their shared ancestor.
        if (!dragging && clickReceiver is not null && ReferenceEquals(PointerDispatch.Receiver<IPointerClickListener>(hit), clickReceiver))
            PointerDispatch.Send<IPointerClickListener>(clickReceiver, h => h.OnPointerClick(Event(hit)));
        if (dragging) PointerDispatch.Send<IDragEndListener>(dragReceiver, h => h.OnDragEnd(Event(hit)));
        dragging = false;
        // Cleared last, because the events sent above still carry these objects.
        pressHit = pressed = clickReceiver = dragReceiver = null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        // Checked apart from the sending: the handlers' closure would otherwise be allocated on every frame.
        if (!ReferenceEquals(hit, hovered)) ChangeHover(hit);
    }

    private void ChangeHover(SceneObject? hit)
    {
        var left = Chain(hovered);
        var entered = Chain(hit);
        hovered = hit;
        // Shared ancestors get neither event: moving between two siblings exits the first and
        // enters the second, while their parent stays hovered.
        foreach (var obj in left)
            if (!entered.Contains(obj)) PointerDispatch.Send<IPointerExitListener>(obj, h => h.OnPointerExit(Event(hit)));
        foreach (var obj in entered)
            if (!left.Contains(obj)) PointerDispatch.Send<IPointerEnterListener>(obj, h => h.OnPointerEnter(Event(hit)));
    }

    private static List<SceneObject> Chain(SceneObject? from)
    {
        var chain = new List<SceneObject>();
        for (var t = from is { IsAlive: true } ? from.Transform : null; t is not null; t = t.Parent) chain.Add(t.SceneObject);
        return chain;
    }

    private PointerEvent Event(SceneObject? current) =>
        new(pointerId, position, delta, pressPosition, pressed, current, dragReceiver, dragging);
}
