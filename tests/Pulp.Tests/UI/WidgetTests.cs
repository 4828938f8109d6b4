/*
 * Checks buttons, toggles and sliders on a canvas, through simulated pointer steps and through
 * direct calls to their properties and events. The test framework makes a new instance for each
 * case, so each starts with the fixture's fresh engine and one empty canvas. MakeButton and
 * MakeToggle place their widget at its parent's centre, which is why most clicks go to (0, 0).
 * Handlers and recorders write to the shared log, which tests compare whole, so an extra or
 * misplaced call fails them just as a missing one does.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Pulp.Templates;
using Pulp.UI;

namespace Pulp.Tests.UI;

public class WidgetTests : UiFixture
{
    private readonly Canvas canvas;

    public WidgetTests() => canvas = MakeCanvas("Canvas");

    /// <summary>
    /// The first click is heard as true, assigning true again is silent, and the second click is
    /// heard as false. SetIsOnWithoutNotify then turns it on unheard, so the last assignment is a
    /// real change and gives the second false.
    /// </summary>
    [Fact]
    public void AToggleNotifiesEachChangeOfValueAndClicksFlipIt()
    {
        var toggle = MakeToggle(out var checkmark);
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        Play(('d', 0, 0), ('u', 0, 0));
        toggle.IsOn = true;
        Play(('d', 0, 0), ('u', 0, 0));
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = false;

        Assert.Equal([true, false, false], heard);
        Assert.False(checkmark.Enabled);
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(checkmark.Enabled);
    }

    /// <summary>
    /// The values exist before the visuals, so assigning a visual has to apply the current state:
    /// off hides the checkmark, and 0.5 in the default range of 0 to 1 puts the fill's right anchor
    /// at 0.5.
    /// </summary>
    [Fact]
    public void ACheckmarkAndAFillGivenAfterTheValueShowItAtOnce()
    {
        var toggle = RectTransform.Create("Toggle", canvas.RectTransform).SceneObject.AddComponent<Toggle>();
        var checkmark = MakeImage("Check", canvas.RectTransform, Vector2.Zero, new Vector2(10, 10));
        var slider = RectTransform.Create("Slider", canvas.RectTransform).SceneObject.AddComponent<Slider>();
        slider.Value = 0.5f;
        var fill = RectTransform.Create("Fill", slider.SceneObject.GetComponent<RectTransform>());

        toggle.Checkmark = checkmark;
        slider.FillRect = fill;

        Assert.False(checkmark.Enabled);
        Assert.Equal(0.5f, fill.AnchorMax.X);
    }

    /// <summary>
    /// Each action runs on a finished button. The second puts its group on the button's parent, the
    /// canvas, so there the refusal comes from an ancestor and not from the button.
    /// </summary>
    public static TheoryData<string, Action<Button>> Refusals => new()
    {
        { "button not interactable", b => b.Interactable = false },
        { "group above not interactable", b => b.SceneObject.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>().Interactable = false },
        { "button disabled", b => b.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AButtonThatCannotBeUsedIgnoresClicksYetStillTakesTheHit(string situation, Action<Button> refuse)
    {
        var button = MakeButton("Play");
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var behind = MakeImage("Behind", canvas.RectTransform, Vector2.Zero, new Vector2(1000, 1000));
        // First among its siblings means underneath, so this larger image gets the click only if
        // the refused button lets the hit through, and its recorder would then write to the log.
        behind.Transform.SetAsFirstSibling();
        behind.SceneObject.AddComponent<ClickOnlyRecorder>();

        refuse(button);
        Play(('d', 0, 0), ('u', 0, 0));

        // The situation is passed as the message so that a failure names the refusal.
        Assert.True(clicks == 0, situation);
        Assert.Empty(Log);
    }

    [Fact]
    public void BoundHandlersRunBeforeCodeListenersAndMayTakeTheValue()
    {
        var button = MakeButton("Next");
        var window = canvas.SceneObject.AddComponent<HandlerHost>();
        button.OnClick.Bindings.Add(new HandlerBinding(window, "_NextButton"));
        button.OnClick.AddListener(() => Log.Add("listener"));
        var toggle = MakeToggle(out _);
        toggle.OnValueChanged.Bindings.Add(new HandlerBinding(window, "ChangeSound"));
        // This handler takes no parameter although the toggle's event carries a bool; the binding
        // still calls it, without the value.
        toggle.OnValueChanged.Bindings.Add(new HandlerBinding(window, "_NextButton"));

        button.OnClick.Invoke();
        toggle.IsOn = true;

        Assert.Equal(["_NextButton", "listener", "ChangeSound(True)", "_NextButton"], Log);
    }

    [Fact]
    public void ABindingToAMissingHandlerIsReported()
    {
        var button = MakeButton("Broken");
        // HandlerHost does have a ChangeSound, but it needs a bool and a click carries no value,
        // so no handler fits and invoking throws.
        button.OnClick.Bindings.Add(new HandlerBinding(canvas.SceneObject.AddComponent<HandlerHost>(), "ChangeSound"));

        var error = Assert.Throws<MissingMethodException>(button.OnClick.Invoke);
        Assert.Contains("'ChangeSound'", error.Message);
    }

    [Fact]
    public void ACopiedButtonBindsToTheCopyAndLeavesCodeListenersBehind()
    {
        var panel = RectTransform.Create("Panel", canvas.RectTransform);
        panel.SizeDelta = new Vector2(400, 400);
        var button = MakeButton("Retry", panel);
        var host = panel.SceneObject.AddComponent<HandlerHost>();
        button.OnClick.Bindings.Add(new HandlerBinding(host, "_NextButton"));
        button.OnClick.AddListener(() => Log.Add("original listener"));

        // The bound host sits on the panel, inside the copied tree, so the copy's binding must
        // point to the copied host. The listener added in code is not carried over, which leaves
        // one log entry.
        var copy = SceneObject.Instantiate(panel.SceneObject, canvas.Transform);
        copy.GetComponentInChildren<Button>()!.OnClick.Invoke();

        Assert.Equal(["_NextButton"], Log);
        Assert.Same(copy.GetComponent<HandlerHost>(), copy.GetComponentInChildren<Button>()!.OnClick.Bindings[0].Target);
    }

    [Fact]
    public void AWindowMadeFromATemplateFillsTheScreenAndItsButtonCallsTheCopy()
    {
        var template = Template.Build("Won Window", root =>
        {
            root.AddComponent<Canvas>().SortOrder = 10;
            root.AddComponent<HandlerHost>();
            var background = RectTransform.Create("Next", RectTransform.Require(root));
            // Anchors at opposite corners with a zero SizeDelta make the background exactly as
            // large as its parent, here the window's root.
            background.AnchorMin = Vector2.Zero;
            background.AnchorMax = Vector2.One;
            background.SizeDelta = Vector2.Zero;
            var button = background.SceneObject.AddComponent<Button>();
            button.TargetGraphic = background.SceneObject.AddComponent<Image>();
            button.OnClick.Bindings.Add(new HandlerBinding(root.GetComponent<HandlerHost>()!, "_NextButton"));
        });

        var window = template.Instantiate();
        // From the centre, (530, 950) is pixel (1070, 1910) on the 1080×1920 screen, 10 pixels
        // from two edges, so the click lands only if the window really fills the screen.
        Play(('d', 530, 950), ('u', 530, 950));

        Assert.Equal("Next", UiRaycaster.TopmostAt(Px(530, 950))?.SceneObject.Name);
        Assert.Equal(["_NextButton"], Log);
        Assert.Same(window.GetComponent<HandlerHost>(), window.GetComponentInChildren<Button>()!.OnClick.Bindings[0].Target);
    }

    [Fact]
    public void AButtonTintsItsGraphicForHoverPressAndDisabled()
    {
        var button = MakeButton("Play");
        var graphic = button.TargetGraphic!;

        Play(('m', 0, 0));
        Assert.Equal(button.Colors.Highlighted, graphic.Tint);
        Play(('d', 0, 0));
        Assert.Equal(button.Colors.Pressed, graphic.Tint);
        // Disabled while still held down, so the disabled tint has to win over the pressed one by
        // the next frame.
        button.Interactable = false;
        Play(('u', 0, 0));
        Assert.Equal(button.Colors.Disabled, graphic.Tint);
    }

    /// <summary>
    /// On the 400-wide track, 2.5 of 10 gives a fill of 100, 12 clamps to 10 and fills all 400, and
    /// -5 clamps to -1 and fills nothing. The empty range 5 to 5 must give 0 and not a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(0f, 10f, 12f, 1f)]
    [InlineData(-1f, 1f, -5f, 0f)]
    [InlineData(5f, 5f, 5f, 0f)]
    public void ASliderClampsItsValueAndItsFillSpansTheFraction(float min, float max, float value, float fraction)
    {
        var track = RectTransform.Create("Track", canvas.RectTransform);
        track.SizeDelta = new Vector2(400, 40);
        var fill = RectTransform.Create("Fill", track);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = Vector2.Zero;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = min;
        slider.MaxValue = max;

        slider.Value = value;

        Assert.Equal(fraction, slider.NormalizedValue, 4);
        Assert.Equal(400 * fraction, fill.Size.X, 3);
        Assert.Equal(40f, fill.Size.Y, 3);
    }

    /// <summary>
    /// Listeners hear the clamped value, so 7 arrives as 1; the repeated 0.4 and the silent 0.1 are
    /// not heard.
    /// </summary>
    [Fact]
    public void ASliderNotifiesOnlyRealChanges()
    {
        var slider = RectTransform.Create("Slider", canvas.RectTransform).SceneObject.AddComponent<Slider>();
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.Value = 0.4f;
        slider.Value = 0.4f;
        slider.SetValueWithoutNotify(0.1f);
        slider.Value = 7f;

        Assert.Equal([0.4f, 1f], heard);
    }

    private Button MakeButton(string name, RectTransform? parent = null)
    {
        var image = MakeImage(name, parent ?? canvas.RectTransform, Vector2.Zero, new Vector2(200, 100));
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    private Toggle MakeToggle(out Image checkmark)
    {
        var background = MakeImage("Sound", canvas.RectTransform, Vector2.Zero, new Vector2(100, 100));
        checkmark = MakeImage("Check", background.RectTransform, Vector2.Zero, new Vector2(60, 60));
        // The checkmark covers the middle of the background, where the tests click, so it is kept
        // out of hit testing and the background takes the hit.
        checkmark.RaycastTarget = false;
        var toggle = background.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Checkmark = checkmark;
        return toggle;
    }

    /// <summary>
    /// Bindings find these methods by the strings used in the tests, so renaming one means changing
    /// those strings too.
    /// </summary>
    public class HandlerHost : Component
    {
        [SuppressMessage("Naming", "CA1707", Justification = "Named as the framework's window handlers are, which bindings find by name.")]
        public void _NextButton() => Probe.Log?.Add("_NextButton");

        /// <summary>
        /// Private, yet bindings reach it. The bool is logged as "True" or "False", which the
        /// expected log text relies on.
        /// </summary>
        private void ChangeSound(bool on) => Probe.Log?.Add($"ChangeSound({on})");
    }
}
