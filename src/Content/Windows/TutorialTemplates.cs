using System.Numerics;
using Pulp;
using Pulp.Templates;
using Pulp.UI;
using YurnWorks.Systems.Tutorial;
using static SliceAndBlend.Content.Windows.UiBuilder;

namespace SliceAndBlend.Content.Windows;

/// <summary>The hold-aim-release hand. None of its graphics catches touches, so the first press reaches the input canvas.</summary>
public static class TutorialTemplates
{
    public static HoldAimReleaseTutorial HoldAimRelease() => Template.Build("HoldAimReleaseTutorial", root =>
    {
        var rect = OverlayRoot(root);
        var tutorial = root.AddComponent<HoldAimReleaseTutorial>();
        tutorial.duration = 1f;

        // High enough over the board that the whole hand, hanging below its fingertip, stays clear of it.
        var start = Element("StartPoint", rect, new Vector2(-170f, -100f), Vector2.One);
        var end = Element("EndPoint", rect, new Vector2(230f, 330f), Vector2.One);
        Fill(Element("StartMark", start, Vector2.Zero, new Vector2(120f, 120f)), Color.White.WithAlpha(0.35f), UiLook.Circle).RaycastTarget = false;
        tutorial.startPoint = start.Transform;
        tutorial.endPoint = end.Transform;

        var hand = Element("Hand", rect, start.AnchoredPosition, new Vector2(180f, 240f));
        // The fingertip is the point that moves along the gesture.
        hand.Pivot = new Vector2(78f / 180f, 224f / 240f);
        var image = Fill(hand, Color.White, UiLook.Hand);
        image.RaycastTarget = false;
        tutorial.handImage = image;
        tutorial.handRectTransform = hand;
        // The loop moves the hand rectangle itself, so the first press stops it with the rest.
        tutorial.handParent = hand.Transform;

        var caption = Element("Caption", rect, new Vector2(0f, 330f), new Vector2(760f, 130f), new Vector2(0.5f, 0f));
        Fill(caption, UiLook.Ink.WithAlpha(0.85f), UiLook.RoundedRect).RaycastTarget = false;
        tutorial.textRectTransform = caption;
        tutorial.text = Label("Text", caption, "Hold, aim, release", UiLook.BodySize + 4f, Color.White, Vector2.Zero, new Vector2(740f, 120f));
    }).GetRootComponent<HoldAimReleaseTutorial>()!;
}
