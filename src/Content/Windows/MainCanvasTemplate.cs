/*
 * Builds the canvas that stays above the state windows, as a tree of elements made with UiBuilder
 * helpers. Build makes the root canvas first, then hangs the level pill and settings button from
 * the safe area, and the finger cursor from the full canvas rectangle. Creation order is also
 * drawing order, so the cursor, made last, lies over the rest.
 */
using System.Numerics;
using Pulp;
using Pulp.Templates;
using Pulp.UI;
using YurnWorks.SafeAreaContents;
using YurnWorks.Settings;
using YurnWorks.Systems.Windows.MainUIWindows;
using YurnWorks.UI.Level;
using YurnWorks.UI.Stars.Cursors;
using static SliceAndBlend.Content.Windows.UiBuilder;

namespace SliceAndBlend.Content.Windows;

/// <summary>
/// The main canvas: a safe area holding the level pill and the settings button (and, at run time, pop-ups and hand
/// tutorials), and a finger cursor over the whole screen. It draws above the state windows.
/// </summary>
public static class MainCanvasTemplate
{
    /// <summary>
    /// Between StateWindowTemplates' state windows (10) and its toast (60) and loading cover (100),
    /// so the level pill stays visible over a window's dimmed backdrop.
    /// </summary>
    public const int SortOrder = 20;

    public static StaticMainCanvas Build() => Template.Build("MainCanvas", root =>
    {
        var rect = WindowCanvas(root, SortOrder);
        var safe = Stretch("SafeArea", rect);
        safe.SceneObject.AddComponent<SafeArea>();
        LevelPill(safe);
        SettingsButton(safe);
        FingerCursor(rect);
        // GetRootComponent looks this component up on the root once the lambda has run, so it must
        // be added here.
        root.AddComponent<StaticMainCanvas>();
    }).GetRootComponent<StaticMainCanvas>()!;

    private static void LevelPill(RectTransform safe)
    {
        // Anchored to the top centre: with the centre 110 down and a height of 120, the pill spans
        // 50 to 170 units below the safe area's top edge.
        var top = new Vector2(0.5f, 1f);
        var pill = Element("LevelPanel", safe, new Vector2(0f, -110f), new Vector2(420f, 120f), top);
        Fill(pill, UiLook.Ink.WithAlpha(0.82f), UiLook.RoundedRect).RaycastTarget = false;
        var label = Label("LevelText", pill, "Level 1", UiLook.BodySize + 8f, Color.White, Vector2.Zero, new Vector2(400f, 110f));
        pill.SceneObject.AddComponent<LevelPanel>().levelText = label;
    }

    private static void SettingsButton(RectTransform safe)
    {
        var panel = Element("SettingsPanel", safe, new Vector2(-100f, -110f), new Vector2(130f, 130f), Vector2.One).SceneObject;
        var settings = panel.AddComponent<SettingsPanel>();
        var rect = panel.GetComponent<RectTransform>()!;
        // The caption is empty because the gear is drawn on the face. GetChild(0) below relies on
        // CandyButton creating "Face" as the root's first child.
        var button = CandyButton("SettingsButton", rect, "", Vector2.Zero, new Vector2(130f, 130f), UiLook.Sky, UiLook.SkyShade, new HandlerBinding(settings, nameof(SettingsPanel._OpenSettingsPopUp)));
        // A gear made of a ring and its teeth, in white.
        var face = button.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!;
        // Each tooth is a bar through the centre, so its two ends make two teeth: eight bars 22.5
        // degrees apart give sixteen, from 0 to 157.5 degrees. A bar reaches 43 units out and the
        // ring 32, leaving 11 showing.
        for (var i = 0; i < 8; i++)
        {
            var tooth = Element("Tooth", face, Vector2.Zero, new Vector2(22f, 86f));
            tooth.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 22.5f);
            Fill(tooth, Color.White, UiLook.RoundedRect).RaycastTarget = false;
        }
        Fill(Element("Ring", face, Vector2.Zero, new Vector2(64f, 64f)), Color.White, UiLook.Circle).RaycastTarget = false;
        // The hole is a disc in the face colour, not a real cut-out, so it must come after the
        // ring and change colour with the button.
        Fill(Element("Hole", face, Vector2.Zero, new Vector2(28f, 28f)), UiLook.Sky, UiLook.Circle).RaycastTarget = false;
    }

    private static void FingerCursor(RectTransform rect)
    {
        var layer = Stretch("FingerCursor", rect);
        layer.SceneObject.AddComponent<FingerCursorController>();
        // Anchored to the bottom-left corner, so its anchored position is an offset from that
        // corner of the layer.
        var finger = Element("Finger", layer, Vector2.Zero, new Vector2(80f, 80f), Vector2.Zero);
        var image = Fill(finger, Color.White.WithAlpha(0.3f), UiLook.Circle);
        image.RaycastTarget = false;
        layer.SceneObject.AddComponent<FingerCursor>();
    }
}
