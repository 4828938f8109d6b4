using System.Numerics;
using Pulp;
using Pulp.UI;
using SliceAndBlend.Content.Audio;
using YurnWorks.Systems.AudioSystems.SoundSystem.Components;

namespace SliceAndBlend.Content.Windows;

/// <summary>Small pieces the window templates are made of, all in the shared look.</summary>
public static class UiBuilder
{
    /// <summary>An element of <paramref name="size"/> whose centre sits at <paramref name="centre"/> from its anchor.</summary>
    public static RectTransform Element(string name, RectTransform parent, Vector2 centre, Vector2 size, Vector2? anchor = null)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = anchor ?? new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }

    /// <summary>An element covering its whole parent.</summary>
    public static RectTransform Stretch(string name, RectTransform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>A window root that lives on the main canvas: it covers its parent and carries its canvas group.</summary>
    public static RectTransform OverlayRoot(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        root.AddComponent<CanvasGroup>();
        return rect;
    }

    /// <summary>A window root: its own screen canvas scaled for the reference layout, drawn at <paramref name="sortOrder"/>.</summary>
    public static RectTransform WindowCanvas(SceneObject root, int sortOrder)
    {
        var rect = root.AddComponent<RectTransform>();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = UiLook.ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        return rect;
    }

    public static Image Fill(RectTransform rect, Color color, Pulp.Rendering.Sprite? sprite = null)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.Type = sprite?.HasBorder == true ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    /// <summary>A rounded cream card with a soft edge below it.</summary>
    public static RectTransform Card(string name, RectTransform parent, Vector2 centre, Vector2 size)
    {
        var edge = Element(name, parent, centre - new Vector2(0f, 10f), size);
        Fill(edge, UiLook.CreamEdge, UiLook.RoundedRect);
        var face = Stretch("Face", edge);
        face.AnchoredPosition = new Vector2(0f, 10f);
        Fill(face, UiLook.Cream, UiLook.RoundedRect);
        return face;
    }

    public static TextLabel Label(string name, RectTransform parent, string text, float size, Color color, Vector2 centre, Vector2 box)
    {
        var label = Element(name, parent, centre, box).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// A candy button: a darker base with the face raised above it, a white caption, the click sound, and the
    /// authored handler <paramref name="onClick"/> (none for a button whose press does nothing).
    /// </summary>
    public static Button CandyButton(string name, RectTransform parent, string caption, Vector2 centre, Vector2 size,
        Color face, Color shade, HandlerBinding? onClick, Vector2? anchor = null)
    {
        var root = Element(name, parent, centre, size, anchor);
        Fill(root, shade, UiLook.RoundedRect);
        var top = Stretch("Face", root);
        top.OffsetMin = new Vector2(0f, UiLook.ButtonDepth);
        var faceImage = Fill(top, face, UiLook.RoundedRect);
        faceImage.RaycastTarget = false;
        var shine = Element("Shine", top, new Vector2(0f, -22f), new Vector2(size.X - 60f, 18f), new Vector2(0.5f, 1f));
        Fill(shine, Color.White.WithAlpha(0.35f), UiLook.RoundedRect).RaycastTarget = false;
        Label("Caption", top, caption, size.Y > 150f ? UiLook.ButtonTextSize : UiLook.BodySize, Color.White, Vector2.Zero, size);

        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        if (onClick is not null) button.OnClick.Bindings.Add(onClick);
        root.SceneObject.AddComponent<UiSoundComponent>().sound = AudioAssets.Find(AudioAssets.ButtonClickName);
        return button;
    }

    /// <summary>A labelled on/off switch: the off picture below, the on picture shown over it while on.</summary>
    public static Toggle Switch(string name, RectTransform parent, string caption, Vector2 centre)
    {
        var row = Element(name, parent, centre, new Vector2(700f, 120f));
        var label = Label("Caption", row, caption, UiLook.BodySize, UiLook.Ink, new Vector2(-130f, 0f), new Vector2(440f, 100f));
        label.Alignment = Pulp.Rendering.TextAlignment.Left;
        var track = Element("Switch", row, new Vector2(230f, 0f), new Vector2(200f, 104f));
        var off = Fill(track, Color.White, UiLook.SwitchOffSprite);
        var on = Fill(Stretch("On", track), Color.White, UiLook.SwitchOnSprite);
        on.RaycastTarget = false;
        var toggle = track.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.Checkmark = on;
        track.SceneObject.AddComponent<UiSoundComponent>().sound = AudioAssets.Find(AudioAssets.ButtonClickName);
        return toggle;
    }

    /// <summary>A full-screen invisible catcher that starts inactive: a window's blocker.</summary>
    public static SceneObject Blocker(RectTransform parent)
    {
        var blocker = Stretch("Blocker", parent);
        Fill(blocker, Color.Clear);
        blocker.SceneObject.SetActive(false);
        return blocker.SceneObject;
    }
}
