/*
 * Builds window templates directly and inspects the resulting object trees: components, button
 * bindings, canvases, raycast flags and initial visibility. A started HeadlessHost surrounds each
 * test, because xUnit creates a new instance per test and disposes it afterwards. The Builders
 * table feeds both the theory data and the lookups by name, so a window added there is also
 * covered by the group, handler and canvas checks.
 */
using Pulp;
using Pulp.Hosting;
using Pulp.UI;
using SliceAndBlend.Content.Windows;
using YurnWorks.SafeAreaContents;
using YurnWorks.Settings;
using YurnWorks.Systems.Windows;
using YurnWorks.UI.Level;
using YurnWorks.UI.Stars.Cursors;

namespace Game.Tests.Content;

/// <summary>The authored window templates, read as built: no system runs, so no framework state is touched.</summary>
public sealed class WindowContentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public WindowContentTests() => host.Start();

    public void Dispose() => host.Engine.Quit();

    /// <summary>
    /// Reads Builders when called, after static initialisation, so its place above the table does
    /// no harm.
    /// </summary>
    public static TheoryData<string> Templates => new(Builders.Keys);

    /// <summary>
    /// Holds functions, not windows: each lookup followed by a call builds a fresh tree inside the
    /// running host.
    /// </summary>
    private static readonly Dictionary<string, Func<BaseWindow>> Builders = new()
    {
        ["MainCanvas"] = MainCanvasTemplate.Build,
        ["Loading"] = StateWindowTemplates.Loading,
        ["MainMenu"] = StateWindowTemplates.MainMenu,
        ["GamePlay"] = StateWindowTemplates.GamePlay,
        ["GameWon"] = StateWindowTemplates.GameWon,
        ["GameFailed"] = StateWindowTemplates.GameFailed,
        ["Toast"] = StateWindowTemplates.Toast,
        ["Settings"] = SettingsPopUpTemplate.Build,
        ["HoldAimRelease"] = TutorialTemplates.HoldAimRelease,
    };

    /// <summary>
    /// Bindings name their handler as a string, which the compiler cannot check. GetMethod finds
    /// public methods only, so a renamed or non-public handler gives null and fails here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryWindowHasItsGroupAndEveryButtonHandlerExistsOnItsTarget(string name)
    {
        var window = Builders[name]();
        var root = window.SceneObject;

        Assert.NotNull(root.GetComponent<CanvasGroup>());
        Assert.NotNull(root.GetComponent<RectTransform>());
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
            foreach (var binding in button.OnClick.Bindings)
                Assert.NotNull(binding.Target!.GetType().GetMethod(binding.Method));
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("HoldAimRelease")]
    public void PopUpsAndTutorialsDrawOnTheMainCanvasWhileStateWindowsHaveTheirOwn(string name)
    {
        Assert.Null(Builders[name]().GetComponent<Canvas>());
        // The two names are excluded by hand; a new pop-up or tutorial in Builders must be added
        // here and to the inline data, or it is expected to have its own scaler.
        Assert.All(Builders.Keys.Except(["Settings", "HoldAimRelease"]),
            other => Assert.Equal(UiLook.ReferenceResolution, Builders[other]().GetComponent<CanvasScaler>()!.ReferenceResolution));
    }

    [Fact]
    public void TheHandTutorialCatchesNoTouchSoTheFirstPressReachesTheInput()
    {
        var tutorial = TutorialTemplates.HoldAimRelease();

        // Inactive graphics are searched too, since one that is shown later could catch the press
        // just as well.
        Assert.DoesNotContain(tutorial.GetComponentsInChildren<Graphic>(includeInactive: true), g => g.RaycastTarget);
        Assert.Same(tutorial.handRectTransform!.Transform, tutorial.handParent);
    }

    [Fact]
    public void TheSettingsBackgroundIsTheFirstButtonAndTheCardStopsPressesFromClosingIt()
    {
        var popUp = SettingsPopUpTemplate.Build();
        var contents = popUp.Transform.GetChild(0).SceneObject;

        Assert.Same(popUp.GetComponent<Button>(), popUp.GetComponentInChildren<Button>());
        Assert.NotNull(contents.GetComponent<Button>());
        // Looking upward from each toggle, the nearest button must be the card's. If the card lost
        // its own, the search would go on to the root's button, the one on the background.
        Assert.All(new[] { popUp.soundToggle, popUp.musicToggle, popUp.vibrationToggle }, toggle => Assert.Same(contents, toggle!.GetComponentInParent<Button>()!.SceneObject));
        // The privacy button is expected to come from the template with nothing bound to it.
        Assert.Empty(popUp.privacyPolicyButton!.OnClick.Bindings);
    }

    [Fact]
    public void TheMainCanvasCarriesTheSafeAreaWithTheHudAndTheCursor()
    {
        var main = MainCanvasTemplate.Build();
        var safe = main.GetComponentInChildren<SafeArea>()!;

        Assert.NotNull(safe.GetComponentInChildren<LevelPanel>()!.levelText);
        Assert.NotNull(safe.GetComponentInChildren<SettingsPanel>());
        Assert.NotNull(main.GetComponentInChildren<FingerCursorController>()!.GetComponent<FingerCursor>());
    }

    [Fact]
    public void TheEndWindowsHaveABlockerThatStartsHidden()
    {
        // ActiveSelf reads the blocker's own flag, so an inactive parent cannot make this pass.
        foreach (var window in new BaseWindow[] { StateWindowTemplates.GameWon(), StateWindowTemplates.GameFailed() })
            Assert.False(window.blockerObject!.ActiveSelf);
    }
}
