namespace Pulp.UI;

/// <summary>
/// Base of widgets the pointer operates: tracks hover and press, tints its target graphic for the state it is in,
/// and reacts only while interactable (its own flag and every canvas group above it).
/// </summary>
public abstract class InteractiveWidget : Component, IPointerEnterListener, IPointerExitListener, IPointerDownListener, IPointerUpListener
{
    private bool hovered;
    private bool pressed;

    public bool Interactable = true;
    /// <summary>The graphic that shows the widget's state; tinted, never recoloured.</summary>
    public Graphic? TargetGraphic;
    public WidgetColors Colors = WidgetColors.Default;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public Color CurrentTint => !IsInteractable ? Colors.Disabled : pressed ? Colors.Pressed : hovered ? Colors.Highlighted : Colors.Normal;

    public void OnPointerEnter(PointerEvent e) => hovered = true;

    public void OnPointerExit(PointerEvent e) => hovered = false;

    public void OnPointerDown(PointerEvent e) => pressed = IsInteractable;

    public void OnPointerUp(PointerEvent e) => pressed = false;

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
        ApplyTint();
    }

    // Late, so a change of interactability made during the frame shows in the same frame.
    protected internal override void OnLateUpdate() => ApplyTint();

    private void ApplyTint()
    {
        if (Alive(TargetGraphic)) TargetGraphic!.Tint = CurrentTint;
    }
}
