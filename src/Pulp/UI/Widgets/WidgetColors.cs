namespace Pulp.UI;

/// <summary>The tints a widget gives its target graphic in each state.</summary>
public readonly record struct WidgetColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static WidgetColors Default => new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
