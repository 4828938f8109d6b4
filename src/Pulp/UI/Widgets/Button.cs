namespace Pulp.UI;

/// <summary>Calls its click listeners and bound handlers when clicked while interactable.</summary>
public sealed class Button : InteractiveWidget, IPointerClickListener
{
    public UiAction OnClick = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable) OnClick.Invoke();
    }
}
