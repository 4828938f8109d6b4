using Pulp;
using Pulp.Tweening;
using Pulp.UI;

namespace YurnWorks.Systems.Feedback.Text;

/// <summary>A word that pops up; its text, spacing and colour go back to "Feedback", 0 and black at every take-out.</summary>
public class TextFeedback : BaseFeedback
{
    public TextLabel? textLabel;

    public string Text { get; set; } = "Feedback";

    public float CharacterSpacing { get; set; }

    public Color Color { get; set; } = new(0f, 0f, 0f, 1f);

    public void SetText(string text) => Text = text;

    protected override void SetDefaults()
    {
        base.SetDefaults();
        Text = "Feedback";
        CharacterSpacing = 0f;
        Color = new Color(0f, 0f, 0f, 1f);
    }

    protected override void OnPreAppear()
    {
        base.OnPreAppear();
        textLabel!.Text = Text;
        textLabel.Color = Color;
    }

    /// <summary>The label eases to the target spacing and back to 0 when done; the next take-out stops it if it still runs.</summary>
    protected override void OnAppearingComplete()
    {
        base.OnAppearingComplete();
        var label = textLabel!;
        Tweens.To(() => label.CharacterSpacing, s => label.CharacterSpacing = s, CharacterSpacing, Duration)
            .SetId(content)
            .OnComplete(() => label.CharacterSpacing = 0f);
    }
}
