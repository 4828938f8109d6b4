namespace Pulp.UI;

/// <summary>A value between a minimum and a maximum, shown by a fill rectangle that spans that fraction from the left.</summary>
public sealed class Slider : Component
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private RectTransform? fillRect;

    /// <summary>Stretched from the left edge to the value's fraction of the width; follows as soon as it is set.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateFill(); }
    }

    public UiAction<float> OnValueChanged = new();

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, notify: true); }
    }

    /// <summary>Kept between the minimum and the maximum; a change notifies the listeners.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected internal override void OnEnable() => UpdateFill();

    private void Set(float newValue, bool notify)
    {
        var clamped = Math.Clamp(newValue, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        var changed = clamped != value;
        value = clamped;
        UpdateFill();
        if (changed && notify) OnValueChanged.Invoke(clamped);
    }

    private void UpdateFill()
    {
        if (!Alive(fillRect)) return;
        var fill = fillRect!;
        fill.AnchorMin = fill.AnchorMin with { X = 0f };
        fill.AnchorMax = fill.AnchorMax with { X = NormalizedValue };
    }
}
