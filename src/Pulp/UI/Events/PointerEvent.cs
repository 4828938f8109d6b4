using System.Numerics;

namespace Pulp.UI;

/// <summary>One pointer event as its handlers receive it; a fresh value per event, so a kept one never changes.</summary>
/// <param name="Position">Pixels from the window's bottom-left, y up.</param>
/// <param name="Delta">Movement since the previous frame's position, in pixels.</param>
/// <param name="PressPosition">Where the pointer went down.</param>
/// <param name="PressedObject">The object that took the pointer down (without one, the one that would take the click).</param>
/// <param name="CurrentObject">The object of the topmost graphic under the pointer now.</param>
/// <param name="DragObject">The object that took the drag start.</param>
public sealed record PointerEvent(
    int PointerId,
    Vector2 Position,
    Vector2 Delta,
    Vector2 PressPosition,
    SceneObject? PressedObject,
    SceneObject? CurrentObject,
    SceneObject? DragObject,
    bool IsDragging);
