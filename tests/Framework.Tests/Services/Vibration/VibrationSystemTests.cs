/*
 * Tests the vibration switch, the preset shortcuts and the throttled trigger against a recording
 * haptics library. The constructor installs that library before the systems start, and the tests
 * then read the patterns it was asked to play. Switching on plays a pattern itself, so tests that
 * look at later patterns clear the list first. Throttling follows game time, which is why those
 * tests step the Host between requests.
 */
using Pulp;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Save;
using YurnWorks.Systems.Vibration;

namespace YurnWorks.Tests.Services.Vibration;

public sealed class VibrationSystemTests : FrameworkFixture
{
    private readonly RecordingHaptics haptics = new();
    private readonly List<bool> statusEvents = new();

    public VibrationSystemTests()
    {
        Haptics.Library = haptics;
        EventManager.RegisterHandler<VibrationChangeEvent>(e => statusEvents.Add(e.VibrationStatus));
        StartWith(_ =>
        {
            AddLocator();
            AddSystem<AppSystem>();
        });
    }

    private static VibrationSystem Vibration => Yurn.GetSystem<VibrationSystem>()!;

    [Fact]
    public void ANewPlayerStartsOffAndSwitchingOnBuzzesOnce()
    {
        Assert.False(Vibration.IsVibrationEnabled);
        // The default passed here is true, so getting false proves that the value was really
        // stored.
        Assert.False(Yurn.GetSystem<SaveSystem>()!.Get("Yurn.Vibration.IsVibrationEnabled", true));

        Assert.True(Vibration.ChangeVibrationStatus());
        Assert.False(Vibration.ChangeVibrationStatus());

        Assert.Equal(new[] { true, false }, statusEvents);
        // Two switches but one pattern: switching off is silent.
        Assert.Equal(new[] { HapticPattern.MediumImpact }, haptics.Played);
    }

    [Fact]
    public void WithoutHapticSupportTheSwitchStillFlipsAndIsSavedButNothingPlays()
    {
        haptics.Supported = false;

        Assert.True(Vibration.ChangeVibrationStatus());
        Vibration.TriggerHeavy();
        // The pause writes the save that the restarted process reads the switch from.
        Host.Engine.SetPaused(true);
        Restart();
        StartWith(_ => AddLocator());

        Assert.True(Vibration.IsVibrationEnabled);
        Assert.Empty(haptics.Played);
    }

    [Fact]
    public void ThePresetShortcutsPlayTheirPatternsOnlyWhileOn()
    {
        Vibration.TriggerSuccess();
        Vibration.ChangeVibrationStatus();
        haptics.Played.Clear();

        Vibration.TriggerSelection();
        Vibration.TriggerSuccess();
        Vibration.TriggerWarning();
        Vibration.TriggerFailure();
        Vibration.TriggerLight();
        Vibration.TriggerMedium();
        Vibration.TriggerHeavy();

        // The shortcuts are called in the order of the enum's values, so this also fails when a
        // pattern is added without a shortcut. All seven play within one frame, so the throttle
        // does not apply to them.
        Assert.Equal(Enum.GetValues<HapticPattern>(), haptics.Played);
    }

    [Fact]
    public void TheThrottledTriggerDropsRequestsWithinFiftyMillisecondsOfGameTime()
    {
        Vibration.ChangeVibrationStatus();
        haptics.Played.Clear();
        // A frame lasts 15.625 ms, so three frames (46.9 ms) stay inside the 50 ms window and four
        // (62.5 ms) leave it.
        Host.FrameDelta = 1f / 64;

        Vibration.TriggerHaptic(HapticPattern.Warning);
        Host.Step(3);
        Vibration.TriggerHaptic(HapticPattern.LightImpact);
        Host.Step();
        Vibration.TriggerHaptic(HapticPattern.HeavyImpact);
        Vibration.TriggerHaptic(HapticPattern.HeavyImpact);
        Host.Step(2);
        Vibration.TriggerHaptic(HapticPattern.Selection);
        Host.Step();
        Vibration.TriggerHaptic(HapticPattern.Success);

        // After LightImpact, the requests at 15.6 ms and 46.9 ms are dropped and Success at 62.5
        // ms plays. Dropped requests do not restart the window, or Success would have been lost as
        // well.
        Assert.Equal(new[] { HapticPattern.LightImpact, HapticPattern.Success }, haptics.Played);
    }

    [Fact]
    public void WithTimeStoppedOnlyTheFirstThrottledTriggerPlays()
    {
        Vibration.ChangeVibrationStatus();
        haptics.Played.Clear();
        // Moves the clock on before it stops, so the first request is not dropped. The thirty
        // frames afterwards add no game time, which keeps the second inside the window.
        Host.Step(4);
        Time.TimeScale = 0;

        Vibration.TriggerHaptic();
        Host.Step(30);
        Vibration.TriggerHaptic();

        Assert.Single(haptics.Played);
    }

    [Fact]
    public void TheThrottledTriggerIsSilentWhileSwitchedOff()
    {
        // Lets enough time pass that the silence comes from the switch and not from the throttle.
        Host.Step(10);

        Vibration.TriggerHaptic();

        Assert.Empty(haptics.Played);
    }

    private sealed class RecordingHaptics : IHapticsLibrary
    {
        public bool Supported { get; set; } = true;

        public List<HapticPattern> Played { get; } = new();

        public bool IsSupported() => Supported;

        /// <summary>
        /// Records without looking at Supported, so an empty list shows that the caller checked for
        /// support.
        /// </summary>
        public void Play(HapticPattern pattern) => Played.Add(pattern);
    }
}
