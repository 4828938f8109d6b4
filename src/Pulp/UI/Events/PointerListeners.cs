namespace Pulp.UI;

// A component implements the ones it wants. An event goes to the nearest object, from the one under the pointer up
// through its ancestors, that has an enabled component of that kind, and to every such component on it.

public interface IPointerEnterListener
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExitListener
{
    void OnPointerExit(PointerEvent e);
}

public interface IPointerDownListener
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpListener
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Down and up on the same element with no drag between.</summary>
public interface IPointerClickListener
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>The pointer moved past the drag threshold while down.</summary>
public interface IDragStartListener
{
    void OnDragStart(PointerEvent e);
}

public interface IDragListener
{
    void OnDrag(PointerEvent e);
}

public interface IDragEndListener
{
    void OnDragEnd(PointerEvent e);
}
