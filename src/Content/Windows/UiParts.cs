using System.Numerics;
using Pulp;
using Pulp.Rendering;
using Pulp.UI;

namespace SliceAndBlend.Content.Windows;

/// <summary>The rounded panels, labels and buttons the windows are made of, laid out on a 1080×1920 reference screen.</summary>
public static class UiParts
{
    private static readonly Lazy<Sprite> Rounded = new(() => TextureFactory.RoundedRect(128, 128, 48));
    private static readonly Lazy<Sprite> Dot = new(() => TextureFactory.Circle(128));

    public static readonly Color Ink = Color.FromHex("#1F4E79");
    public static readonly Color Accent = Color.FromHex("#FF5C7A");

    /// <summary>The cover of the loading screens: the sky gradient over the whole parent, with the title on it.</summary>
    public static void SkyCover(RectTransform parent, float titleHeight)
    {
        var sky = Fill(RectTransform.Create("Sky", parent)).SceneObject.AddComponent<Image>();
        sky.Sprite = new Sprite(TextureFactory.VerticalGradient(4, 256, Level.Sky.Bottom, Level.Sky.Top));
        Label(Place("Title", parent, new Vector2(0.5f, titleHeight), new Vector2(1000, 220)), "Slice & Blend", 130, Accent);
    }

    /// <summary>A stretched rectangle covering its parent, for full-screen windows.</summary>
    public static RectTransform Fill(RectTransform rect)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return rect;
    }

    /// <summary>A rectangle of <paramref name="size"/> anchored at <paramref name="anchor"/> (0..1) of its parent.</summary>
    public static RectTransform Place(string name, RectTransform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rect = RectTransform.Create(name, parent);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (anchor, anchor, size, offset);
        return rect;
    }

    public static Image Panel(RectTransform rect, Color color, bool round = true)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = round ? Rounded.Value : null;
        image.Type = round ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        return image;
    }

    public static Image Disc(RectTransform rect, Color color)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Dot.Value;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static TextLabel Label(RectTransform rect, string text, float size, Color color)
    {
        var label = rect.SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A pill button whose click calls <paramref name="method"/> on <paramref name="target"/>.</summary>
    public static Button Button(RectTransform parent, string text, Vector2 anchor, Vector2 offset, Component target, string method)
    {
        var rect = Place(text, parent, anchor, new Vector2(560, 170), offset);
        Panel(rect, Accent);
        Label(Fill(RectTransform.Create("Text", rect)), text, 72, Color.White);
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.Bindings.Add(new HandlerBinding(target, method));
        return button;
    }
}
