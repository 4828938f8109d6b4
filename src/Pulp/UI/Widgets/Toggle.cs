namespace Pulp.UI;

/// <summary>An on/off switch: a click flips it; every change of value shows or hides the checkmark and notifies.</summary>
public sealed class Toggle : InteractiveWidget, IPointerClickListener
{
    private bool isOn;
    private Graphic? checkmark;

    /// <summary>Shown while the toggle is on; takes the current value as soon as it is set.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set { checkmark = value; ShowCheckmark(); }
    }

    public UiAction<bool> OnValueChanged = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Changes the value and the checkmark without calling any listener.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowCheckmark();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable) IsOn = !isOn;
    }

    protected internal override void OnEnable() => ShowCheckmark();

    private void ShowCheckmark()
    {
        if (Alive(checkmark)) checkmark!.Enabled = isOn;
    }
}
