/*
 * Exercises pop-ups from template to destruction, and the settings pop-up as the concrete case.
 * Start registers a main canvas and a PopUpSystem with the given templates; Show, Create or
 * ForceGet make copies, and a background tap closes them. A copy registers only with its first
 * frame, so Get finds it after a step and not before. Unlike pooled objects, a closed pop-up is
 * destroyed, and what must outlast it, such as the settings, lives in the sound, music and
 * vibration systems.
 */
using System.Numerics;
using Pulp;
using Pulp.UI;
using YurnWorks.Settings;
using YurnWorks.Systems;
using YurnWorks.Systems.AudioSystems.MusicSystem;
using YurnWorks.Systems.AudioSystems.SoundSystem;
using YurnWorks.Systems.PopUp;
using YurnWorks.Systems.Vibration;
using YurnWorks.Systems.Windows;

namespace YurnWorks.Tests.UI;

public sealed class PopUpTests : WindowFixture
{
    private PopUpSystem PopUps => Yurn.GetSystem<PopUpSystem>()!;

    /// <summary>A pop-up whose first child is its contents and whose own object is the background button.</summary>
    private static T PopUpTemplate<T>(string name, Action<T, RectTransform>? build = null) where T : BasePopUp, new() =>
        WindowTemplate<T>(name, (popUp, rect) =>
        {
            // Created before build runs, so the contents are child 0. SettingsTemplate and the
            // scale test both fetch them by that index.
            RectTransform.Create("Contents", rect);
            popUp.SceneObject.AddComponent<Button>();
            build?.Invoke(popUp, rect);
        });

    /// <summary>
    /// Places the toggles and the privacy button under the contents, so they scale with them, and
    /// assigns them to the pop-up's fields.
    /// </summary>
    private static SettingsPopUp SettingsTemplate() => PopUpTemplate<SettingsPopUp>("Settings", (popUp, rect) =>
    {
        var contents = rect.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!;
        Toggle Toggle(string name) => RectTransform.Create(name, contents).SceneObject.AddComponent<Toggle>();
        popUp.vibrationToggle = Toggle("Vibration");
        popUp.soundToggle = Toggle("Sound");
        popUp.musicToggle = Toggle("Music");
        popUp.privacyPolicyButton = RectTransform.Create("Privacy", contents).SceneObject.AddComponent<Button>();
    });

    /// <summary>
    /// The main canvas template is registered along with the pop-ups because an opened pop-up is
    /// expected to sit under that canvas's safe area.
    /// </summary>
    private void Start(params BasePopUp[] templates) => StartWindows(
        system => system.windowPrefabs = [MainCanvasTemplate()],
        () => AddSystem<PopUpSystem>(system => system.popupPrefabs = [.. templates]));

    /// <summary>
    /// Goes through the button's own click event, so the test also depends on the pop-up having
    /// subscribed to its background button.
    /// </summary>
    private static void Tap(BasePopUp popUp) => popUp.GetComponent<Button>()!.OnClick.Invoke();

    [Fact]
    public void ABackgroundTapClosesThePopUpWhichIsGoneAtTheEndOfThatFrameAndTheNextOpeningIsANewCopy()
    {
        Start(SettingsTemplate());
        PopUps.Show<SettingsPopUp>();
        // a copy registers before its first frame
        Assert.Null(PopUps.Get<SettingsPopUp>());
        Host.StepSeconds(0.5f);
        var shown = PopUps.Get<SettingsPopUp>()!;
        Assert.True(shown.IsVisible);
        Assert.NotNull(shown.Transform.Parent!.SceneObject.GetComponent<YurnWorks.SafeAreaContents.SafeArea>());

        Tap(shown);
        // A second tap during closing must do no harm. Until the copy is destroyed it is still
        // registered, so ForceGet returns the closing one instead of making another.
        Tap(shown);
        Assert.Same(shown, PopUps.ForceGet<SettingsPopUp>());
        Host.Step(3);

        Assert.False(shown.IsAlive);
        Assert.Null(PopUps.Get<SettingsPopUp>());
        // The old copy is gone, so ForceGet has to build a new one rather than revive it.
        Assert.NotSame(shown, PopUps.ForceGet<SettingsPopUp>());
    }

    [Fact]
    public void TheFirstTemplateOfATypeIsUsedAndTheLaterRegisteredPopUpIsTheOneFoundAndHidden()
    {
        var second = SettingsTemplate();
        Start(SettingsTemplate(), second);
        var a = PopUps.Create<SettingsPopUp>()!;
        var b = PopUps.Create<SettingsPopUp>()!;
        Assert.Equal("Settings", a.SceneObject.Name);
        // Both copies register in this frame; before it, Get would find neither.
        Host.Step();

        Assert.Same(b, PopUps.Get<SettingsPopUp>());
        // Hide reaches only the copy that Get finds, the later one. The earlier copy stays open
        // until HideAll.
        PopUps.Hide<SettingsPopUp>();
        Assert.True(b.IsDisappearing);
        Assert.False(a.IsDisappearing);
        PopUps.HideAll();
        Assert.True(a.IsDisappearing);
    }

    [Fact]
    public void AMissingTemplateIsReported()
    {
        Start();

        // Show must cope with a missing template: it reports the error and leaves nothing visible.
        PopUps.Show<SettingsPopUp>();

        Assert.False(PopUps.IsVisible<SettingsPopUp>());
        Assert.Contains("Error: Popup prefab can not be found on popupPrefabs List. Please add prefab to list on PopupService!", Log);
    }

    [Fact]
    public void ANewPlayersSettingsShowVibrationOffAndSoundAndMusicOnAndEachToggleFlipsItsSwitch()
    {
        Start(SettingsTemplate());
        new SceneObject("Settings").AddComponent<SettingsPanel>()._OpenSettingsPopUp();
        Host.Step();
        var popUp = PopUps.Get<SettingsPopUp>()!;
        // No save is written here, so these are the defaults of a player without stored settings.
        Assert.Equal((false, true, true), (popUp.vibrationToggle!.IsOn, popUp.soundToggle!.IsOn, popUp.musicToggle!.IsOn));

        // Each toggle is moved away from its default, so every assignment is a real change and
        // fires its handler.
        popUp.vibrationToggle.IsOn = true;
        popUp.soundToggle.IsOn = false;
        popUp.musicToggle.IsOn = false;
        popUp.privacyPolicyButton!.OnClick.Invoke();

        Assert.True(Yurn.GetSystem<VibrationSystem>()!.IsVibrationEnabled);
        Assert.False(Yurn.GetSystem<SoundSystem>()!.IsSoundEnabled);
        Assert.False(Yurn.GetSystem<MusicSystem>()!.IsMusicEnabled);
        // Exactly three lines are expected, in the order of the assignments. Filling the toggles
        // when the pop-up opens must therefore not be logged as a change.
        Assert.Equal(
            ["Message: Vibraiton status changed to: True", "Message: Music sound status changed to: False", "Message: Music sound status changed to: False"],
            Log.Where(l => l.Contains("status changed")));

        Tap(popUp);
        Host.Step(3);
        // This is a new copy, read before its first frame, so the toggles have to be filled from
        // the systems on creation.
        var reopened = PopUps.ForceGet<SettingsPopUp>()!;
        Assert.Equal((true, false, false), (reopened.vibrationToggle!.IsOn, reopened.soundToggle!.IsOn, reopened.musicToggle!.IsOn));
    }

    [Fact]
    public void TheSettingsContentsGrowFromNothingAndOvershootOnTheWayToFullSize()
    {
        Start(SettingsTemplate());
        Host.FrameDelta = 0.02f;
        var popUp = PopUps.ForceGet<SettingsPopUp>()!;
        var contents = popUp.Transform.GetChild(0);
        // The contents have zero scale even before Appear, so the pop-up cannot flash at full size
        // for a frame.
        Assert.Equal(Vector3.Zero, contents.LocalScale);

        popUp.Appear();
        var largest = 0f;
        // 25 frames of 0.02 s cover half a second. The largest scale is tracked per frame because
        // the overshoot above 1 is over by the end, where the scale must be exactly one.
        for (var i = 0; i < 25; i++)
        {
            Host.Step();
            largest = MathF.Max(largest, contents.LocalScale.X);
        }

        Assert.True(largest > 1.01f);
        Assert.Equal(Vector3.One, contents.LocalScale);
        Assert.True(popUp.IsVisible);
    }
}
