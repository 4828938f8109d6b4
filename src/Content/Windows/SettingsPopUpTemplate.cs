using System.Numerics;
using Pulp;
using Pulp.Templates;
using Pulp.UI;
using YurnWorks.Settings;
using static SliceAndBlend.Content.Windows.UiBuilder;

namespace SliceAndBlend.Content.Windows;

/// <summary>The settings pop-up: a dimmed background that closes it, and a card with the three switches.</summary>
public static class SettingsPopUpTemplate
{
    public static SettingsPopUp Build() => Template.Build("SettingsPopUp", root =>
    {
        var rect = OverlayRoot(root);
        var popUp = root.AddComponent<SettingsPopUp>();

        // The first child is the contents panel the pop-up scales in.
        var contents = Element("Contents", rect, new Vector2(0f, 40f), new Vector2(880f, 980f));
        // Presses on the card stop there, so only the dimmed background closes the pop-up.
        contents.SceneObject.AddComponent<Button>();
        var card = Card("Card", contents, Vector2.Zero, contents.SizeDelta);
        Label("Title", card, "Settings", UiLook.HeadingSize, UiLook.Ink, new Vector2(0f, 360f), new Vector2(760f, 120f));
        popUp.soundToggle = Switch("Sound", card, "Sound", new Vector2(0f, 180f));
        popUp.musicToggle = Switch("Music", card, "Music", new Vector2(0f, 30f));
        popUp.vibrationToggle = Switch("Vibration", card, "Vibration", new Vector2(0f, -120f));
        popUp.privacyPolicyButton = CandyButton("PrivacyPolicy", card, "Privacy Policy", new Vector2(0f, -300f), new Vector2(520f, 120f),
            UiLook.Sky, UiLook.SkyShade, null);
        // Above the card: below it stands the caption of a hand tutorial the pop-up may open over.
        Label("Hint", rect, "Tap outside to close", UiLook.BodySize - 8f, Color.White.WithAlpha(0.85f), new Vector2(0f, 620f), new Vector2(800f, 80f));

        // Added last: the background graphic and button sit on the pop-up's own object.
        Fill(rect, UiLook.Dim);
        root.AddComponent<Button>();
    }).GetRootComponent<SettingsPopUp>()!;
}
