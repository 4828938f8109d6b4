/*
 * Builds the full-screen windows: loading cover, main menu, gameplay, won, failed and toast. Each
 * public method gives Window a name, a sort order and a callback; Window creates the root canvas,
 * adds the window component and lets the callback fill in the contents. Buttons reach their
 * components through HandlerBinding, which takes the target and a method name. Within a window,
 * later elements are drawn over earlier ones, so the order of calls in a callback matters.
 */
using System.Numerics;
using Pulp;
using Pulp.Templates;
using Pulp.UI;
using YurnWorks.SafeAreaContents;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.Loading;
using YurnWorks.Systems.Windows.MainUIWindows;
using YurnWorks.UI.Level;
using static SliceAndBlend.Content.Windows.UiBuilder;

namespace SliceAndBlend.Content.Windows;

/// <summary>The loading cover, the window of each game state and the toast.</summary>
public static class StateWindowTemplates
{
    /// <summary>
    /// Higher orders draw on top: state windows (10) lie under the main canvas (20), the toast (60)
    /// above both, and the loading cover (100) over everything here.
    /// </summary>
    public const int StateSortOrder = 10;
    public const int ToastSortOrder = 60;
    public const int LoadingSortOrder = 100;

    public static LoadingWindow Loading() => Window<LoadingWindow>("LoadingWindow", LoadingSortOrder, (window, rect) =>
    {
        // A white tint leaves the gradient's own colours unchanged.
        Fill(Stretch("Background", rect), Color.White, UiLook.LoadingBackground);
        Logo(rect, new Vector2(0f, 160f));
        Label("Loading", rect, "Loading...", UiLook.BodySize, Color.White.WithAlpha(0.9f), new Vector2(0f, -160f), new Vector2(700f, 100f));
    });

    public static MainMenuWindow MainMenu() => Window<MainMenuWindow>("MainMenuWindow", StateSortOrder, (window, rect) =>
    {
        Fill(Stretch("Backdrop", rect), UiLook.Dim);
        Logo(rect, new Vector2(0f, 420f));
        var play = Element("PlayButton", rect, new Vector2(0f, -380f), new Vector2(560f, 190f));
        // PlayButton sits on the holder, and the candy button is a child of the same size whose
        // click is bound to it. Using nameof lets the compiler catch a renamed handler.
        var playButton = play.SceneObject.AddComponent<PlayButton>();
        CandyButton("Button", play, "PLAY", Vector2.Zero, play.SizeDelta, UiLook.Lime, UiLook.LimeShade, new HandlerBinding(playButton, nameof(PlayButton._StartFirstLevel)));
    });

    public static GamePlayWindow GamePlay() => Window<GamePlayWindow>("GamePlayWindow", StateSortOrder, (window, rect) =>
    {
        var safe = Safe(rect);
        // Anchored to the safe area's top-left corner, the button spans 40 to 260 units across. On
        // a 1080 wide layout the main canvas's level pill begins at 330, which leaves a gap of 70.
        // At 110 high, it also gets the smaller caption that CandyButton uses up to 150.
        var restart = Element("RestartButton", safe, new Vector2(150f, -110f), new Vector2(220f, 110f), new Vector2(0f, 1f));
        var restartButton = restart.SceneObject.AddComponent<RestartButton>();
        CandyButton("Button", restart, "RETRY", Vector2.Zero, restart.SizeDelta, UiLook.Berry, UiLook.BerryShade, new HandlerBinding(restartButton, nameof(RestartButton._RestartLevel)));
    });

    public static GameWonWindow GameWon() => Window<GameWonWindow>("GameWonWindow", StateSortOrder, (window, rect) =>
    {
        Fill(Stretch("Backdrop", rect), UiLook.Dim);
        // Card returns its raised face, so the ribbon, stars, message and button below are placed
        // relative to that face and not to the darker edge.
        var card = Card("Card", rect, new Vector2(0f, 40f), new Vector2(860f, 860f));
        Ribbon(card, "Level Complete!", UiLook.Lime, UiLook.LimeShade);
        Stars(card, new Vector2(0f, 150f));
        Label("Message", card, "Fresh smoothie served!", UiLook.BodySize, UiLook.Ink, new Vector2(0f, -60f), new Vector2(760f, 120f));
        CandyButton("NextButton", card, "NEXT", new Vector2(0f, -260f), new Vector2(520f, 180f), UiLook.Lime, UiLook.LimeShade, new HandlerBinding(window, nameof(GameWonWindow._NextButton)));
        // Created last so that, once activated, it covers the card and its button. It starts
        // inactive, which leaves the button open to presses at first.
        window.blockerObject = Blocker(rect);
    });

    public static GameFailedWindow GameFailed() => Window<GameFailedWindow>("GameFailedWindow", StateSortOrder, (window, rect) =>
    {
        Fill(Stretch("Backdrop", rect), UiLook.Dim);
        // Shorter than the winning card, 680 against 860, because there is no row of stars to
        // hold.
        var card = Card("Card", rect, new Vector2(0f, 40f), new Vector2(860f, 680f));
        Ribbon(card, "So close!", UiLook.Berry, UiLook.BerryShade);
        Label("Message", card, "The fruit got away.\nGive it another go!", UiLook.BodySize + 4f, UiLook.Ink, new Vector2(0f, 50f), new Vector2(760f, 200f));
        CandyButton("RetryButton", card, "RETRY", new Vector2(0f, -180f), new Vector2(520f, 180f), UiLook.Mango, UiLook.MangoShade, new HandlerBinding(window, nameof(GameFailedWindow._RetryButton)));
        // As in the won window, this must stay the last element to lie over the retry button.
        window.blockerObject = Blocker(rect);
    });

    public static ToastMessageWindow Toast() => Window<ToastMessageWindow>("ToastMessageWindow", ToastSortOrder, (window, rect) =>
    {
        // Anchored to the bottom centre: with the centre 420 up and a height of 130, the toast
        // spans 355 to 485 units above the bottom edge.
        var holder = Element("ToastHolder", rect, new Vector2(0f, 420f), new Vector2(820f, 130f), new Vector2(0.5f, 0f));
        // The window receives this inner panel, not the holder, so moving the panel leaves the
        // toast's resting place in the holder untouched.
        var panel = Stretch("Panel", holder);
        Fill(panel, UiLook.Ink.WithAlpha(0.9f), UiLook.RoundedRect).RaycastTarget = false;
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        // The toast starts fully transparent, and its group lets presses through to whatever lies
        // below.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        window.textCanvasGroup = group;
        window.textPanelRectTransform = panel;
        window.toastText = Label("Text", panel, "", UiLook.BodySize, Color.White, Vector2.Zero, new Vector2(780f, 110f));
    });

    /// <summary>
    /// Shared frame for the windows here. The component is added before the callback runs, so the
    /// callback can set its fields and bind buttons to it, and GetRootComponent then finds that
    /// same component on the root.
    /// </summary>
    private static T Window<T>(string name, int sortOrder, Action<T, RectTransform> build) where T : BaseWindow, new() =>
        Template.Build(name, root =>
        {
            var rect = WindowCanvas(root, sortOrder);
            build(root.AddComponent<T>(), rect);
        }).GetRootComponent<T>()!;

    private static RectTransform Safe(RectTransform rect)
    {
        var safe = Stretch("SafeArea", rect);
        safe.SceneObject.AddComponent<SafeArea>();
        return safe;
    }

    /// <summary>The game's name in big white letters over a berry shadow.</summary>
    private static void Logo(RectTransform parent, Vector2 centre)
    {
        var box = new Vector2(980f, 320f);
        // The shadow comes first and 10 units lower, so the white letters cover all but its lower
        // edge. Both labels need the same text, size and box to line up.
        Label("LogoShadow", parent, "Slice\n& Blend", UiLook.TitleSize, UiLook.BerryShade, centre + new Vector2(0f, -10f), box);
        Label("Logo", parent, "Slice\n& Blend", UiLook.TitleSize, Color.White, centre, box);
    }

    /// <summary>Three stars, the middle one raised and larger.</summary>
    private static void Stars(RectTransform card, Vector2 centre)
    {
        (float X, float Y, float Size, float Tilt)[] stars = [(-210f, -20f, 190f, 12f), (0f, 20f, 250f, 0f), (210f, -20f, 190f, -12f)];
        foreach (var (x, y, size, tilt) in stars)
        {
            // With the centre at (0, 150), the middle star lands at (0, 170) and the outer two at
            // (-210, 130) and (210, 130).
            var star = Element("Star", card, centre + new Vector2(x, y), new Vector2(size, size));
            star.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
            // The star sprite carries its own colours, so the tint stays white.
            Fill(star, Color.White, UiLook.Star).RaycastTarget = false;
        }
    }

    /// <summary>A coloured banner across the top of a card.</summary>
    private static void Ribbon(RectTransform card, string text, Color face, Color shade)
    {
        var top = new Vector2(0.5f, 1f);
        // Its centre lies on the card's top edge, so half of its 150 units stands above the card
        // and half overlaps it.
        var ribbon = Element("Ribbon", card, new Vector2(0f, 0f), new Vector2(760f, 150f), top);
        Fill(ribbon, shade, UiLook.RoundedRect);
        var faceRect = Stretch("Face", ribbon);
        // Raising the face's lower edge by 14 lets the shade show as a strip below it, the same
        // raised look as CandyButton.
        faceRect.OffsetMin = new Vector2(0f, UiLook.ButtonDepth);
        Fill(faceRect, face, UiLook.RoundedRect);
        Label("Title", faceRect, text, UiLook.HeadingSize - 10f, Color.White, Vector2.Zero, new Vector2(740f, 130f));
    }
}
