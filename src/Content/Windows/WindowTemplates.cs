/*
 * Builds the level flow's window and tutorial templates in code instead of loading them from
 * authored assets. Windows and HandTutorials are the entry points, and each call builds a new set.
 * Window supplies the common root with its canvas and component, then hands over to a callback
 * that adds the contents; Card does the same for the two result screens. Buttons are tied to
 * handler methods by name, on a component that must already exist when the binding is made.
 */
using System.Numerics;
using Pulp;
using Pulp.Templates;
using Pulp.UI;
using YurnWorks.SafeAreaContents;
using YurnWorks.Systems.Tutorial;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.Loading;
using YurnWorks.Systems.Windows.MainUIWindows;
using YurnWorks.UI.Level;
using static SliceAndBlend.Content.Windows.UiParts;

namespace SliceAndBlend.Content.Windows;

/// <summary>
/// The window templates the level flow needs to be played: the loading cover, the main canvas with its safe area,
/// the main menu, the in-level panel, the won and failed cards, and the hold-aim-release hand.
/// </summary>
public static class WindowTemplates
{
    /// <summary>
    /// Sort orders decide what covers what: main canvas 10, main menu 15, level panel 20, result
    /// cards 30, loading 100. A new window needs a number that fits between its neighbours and
    /// stays below 100 if the loading cover is to hide it.
    /// </summary>
    public static List<BaseWindow> Windows() =>
    [
        Loading(), MainCanvas(), Window<MainMenuWindow>("Main Menu", 15, (_, _) => { }), GamePlay(),
        Card<GameWonWindow>("Won Window", "Level Complete!", "Next", nameof(GameWonWindow._NextButton)),
        Card<GameFailedWindow>("Failed Window", "Try Again", "Retry", nameof(GameFailedWindow._RetryButton)),
    ];

    public static List<BaseHandTutorial> HandTutorials() => [HoldAimRelease()];

    /// <summary>A window template on its own canvas, drawn above those with a lower <paramref name="sortOrder"/>.</summary>
    private static T Window<T>(string name, int sortOrder, Action<T, RectTransform> build) where T : BaseWindow, new()
    {
        // Assigned inside the callback, so the non-null return below relies on Template.Build
        // running that callback before it returns.
        T? window = null;
        Template.Build(name, root =>
        {
            var rect = root.AddComponent<RectTransform>();
            root.AddComponent<CanvasGroup>();
            var canvas = root.AddComponent<Canvas>();
            canvas.SortOrder = sortOrder;
            root.AddComponent<CanvasScaler>();
            // The component is added before build runs because Card passes it on as the target of
            // its button.
            window = root.AddComponent<T>();
            build(window, rect);
        });
        return window!;
    }

    private static LoadingWindow Loading() => Window<LoadingWindow>("Loading Window", 100, (_, rect) =>
    {
        SkyCover(rect, 0.6f);
        Label(Place("Hint", rect, new Vector2(0.5f, 0.45f), new Vector2(1000, 120)), "Getting the fruit ready...", 56, Ink);
    });

    /// <summary>
    /// The safe area starts out filling the canvas; its SafeArea component then moves the anchors
    /// to suit the device.
    /// </summary>
    private static StaticMainCanvas MainCanvas() => Window<StaticMainCanvas>("Main Canvas", 10, (_, rect) =>
        Fill(RectTransform.Create("Safe Area", rect)).SceneObject.AddComponent<SafeArea>());

    private static GamePlayWindow GamePlay() => Window<GamePlayWindow>("Game Play Window", 20, (_, rect) =>
    {
        // Anchored to the middle of the top edge and shifted 130 units down from it.
        var pill = Place("Level Panel", rect, new Vector2(0.5f, 1), new Vector2(420, 130), new Vector2(0, -130));
        // The pill only displays the level, so its background is taken out of raycasts and does
        // not catch presses meant for the game.
        Panel(pill, Color.White.WithAlpha(0.9f)).RaycastTarget = false;
        // "Level 1" is the text the template starts with; LevelPanel holds the label through
        // levelText so that it can be changed.
        pill.SceneObject.AddComponent<LevelPanel>().levelText = Label(Fill(RectTransform.Create("Text", pill)), "Level 1", 64, Ink);

        var restart = Place("Restart", rect, new Vector2(1, 1), new Vector2(230, 110), new Vector2(-150, -130));
        Panel(restart, Accent);
        Label(Fill(RectTransform.Create("Text", restart)), "Retry", 50, Color.White);
        // The handler component comes first because the button's binding needs it as its target.
        // Using nameof makes a rename of _RestartLevel a compile-time matter instead of a binding
        // that fails at run time.
        var handler = restart.SceneObject.AddComponent<RestartButton>();
        restart.SceneObject.AddComponent<Button>().OnClick.Bindings.Add(new HandlerBinding(handler, nameof(RestartButton._RestartLevel)));
    });

    /// <summary>A dimmed screen with a rounded card, a headline and one button calling the window's own handler.</summary>
    private static T Card<T>(string name, string headline, string buttonText, string handler) where T : BaseWindow, new() =>
        Window<T>(name, 30, (window, rect) =>
        {
            Panel(Fill(RectTransform.Create("Dim", rect)), Color.FromHex("#0B2540").WithAlpha(0.35f), round: false);
            var card = Place("Card", rect, new Vector2(0.5f, 0.55f), new Vector2(860, 620));
            Panel(card, Color.White);
            // Headline and button mirror each other around the card's middle: 0.72 and 0.28 of 620
            // units put them about 136 units above and below it.
            Label(Place("Headline", card, new Vector2(0.5f, 0.72f), new Vector2(800, 160)), headline, 92, Ink);
            // The handler must name a method of T, since the window itself is the target; the
            // callers pass nameof on the same type they give as T.
            Button(card, buttonText, new Vector2(0.5f, 0.28f), Vector2.Zero, window, handler);
        });

    /// <summary>A fingertip that presses, drags down and lets go, under the words that say so.</summary>
    private static HoldAimReleaseTutorial HoldAimRelease()
    {
        HoldAimReleaseTutorial? tutorial = null;
        Template.Build("Hold Aim Release Tutorial", root =>
        {
            var rect = Fill(root.AddComponent<RectTransform>());
            root.AddComponent<CanvasGroup>();
            tutorial = root.AddComponent<HoldAimReleaseTutorial>();
            tutorial.duration = 1.1f;

            var text = Place("Text", rect, new Vector2(0.5f, 0.72f), new Vector2(1000, 140));
            tutorial.textRectTransform = text;
            tutorial.text = Label(text, "Hold, aim and release!", 72, Color.White);

            // Start and end are zero-sized markers used only for their positions. From (0, 100) to
            // (-180, -260) the path runs 180 units left and 360 down.
            tutorial.startPoint = Place("Start", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0, 100)).Transform;
            tutorial.endPoint = Place("End", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-180, -260)).Transform;
            // The hand has the same anchor and offset as the start marker, so it rests where the
            // drag begins. Move both together.
            var hand = Place("Hand", rect, new Vector2(0.5f, 0.5f), new Vector2(150, 150), new Vector2(0, 100));
            tutorial.handParent = hand.Transform;
            tutorial.handRectTransform = hand;
            tutorial.handImage = Disc(hand, Color.White);
            Disc(Place("Press", hand, new Vector2(0.5f, 0.5f), new Vector2(70, 70)), Accent);
        });
        return tutorial!;
    }
}
