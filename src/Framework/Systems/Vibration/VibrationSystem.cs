/*
 * Lets a haptic through when the device supports it and the saved switch is on. The triggers all
 * end in TriggerHapticIfEnabled, which makes both checks; TriggerHaptic adds a throttle in front,
 * while the preset triggers go straight there. Support is read once, in Initialize, so nothing
 * plays before that call.
 */
using Pulp;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Save;

namespace YurnWorks.Systems.Vibration;

/// <summary>The saved vibration switch and the haptic patterns it lets through; new players start with it off.</summary>
public class VibrationSystem : BaseSystem<VibrationSystem>
{
    private const double HapticThrottleSeconds = 0.05;

    private static double lastHapticTime;

    [SavedAs("Yurn.Vibration.IsVibrationEnabled")]
    private bool isVibrationEnabled = true;

    private bool isSupported;

    public bool IsVibrationEnabled
    {
        get => isVibrationEnabled;
        private set => isVibrationEnabled = value;
    }

    protected override void SetDefaults()
    {
        base.SetDefaults();
        // Replaces the true of the field initializer.
        isVibrationEnabled = false;
    }

    public override void Initialize()
    {
        base.Initialize();
        isSupported = IsHapticsSupported();
    }

    /// <summary>Switching on is confirmed with one medium buzz.</summary>
    public bool ChangeVibrationStatus()
    {
        IsVibrationEnabled = !isVibrationEnabled;
        VibrationChangeEvent.Create(isVibrationEnabled).Send();
        // Runs after the flip, so switching off fails the check inside and stays silent.
        TriggerHapticIfEnabled(HapticPattern.MediumImpact);
        return isVibrationEnabled;
    }

    public bool IsHapticsSupported() => Haptics.Library.IsSupported();

    /// <summary>Drops requests that come within 0.05 s of game time after the last one played.</summary>
    public void TriggerHaptic(HapticPattern vibrationType = HapticPattern.MediumImpact)
    {
        if (!isVibrationEnabled) return;
        var now = Time.GameTime;
        // After a buzz at 10.00 s, a request at 10.04 is dropped and one at 10.06 plays. Dropped
        // requests leave lastHapticTime alone, so a steady stream still buzzes at intervals.
        if (now - lastHapticTime <= HapticThrottleSeconds) return;
        TriggerHapticIfEnabled(vibrationType);
        lastHapticTime = now;
    }

    public void TriggerSelection() => TriggerHapticIfEnabled(HapticPattern.Selection);

    public void TriggerSuccess() => TriggerHapticIfEnabled(HapticPattern.Success);

    public void TriggerWarning() => TriggerHapticIfEnabled(HapticPattern.Warning);

    public void TriggerFailure() => TriggerHapticIfEnabled(HapticPattern.Failure);

    public void TriggerLight() => TriggerHapticIfEnabled(HapticPattern.LightImpact);

    public void TriggerMedium() => TriggerHapticIfEnabled(HapticPattern.MediumImpact);

    public void TriggerHeavy() => TriggerHapticIfEnabled(HapticPattern.HeavyImpact);

    /// <summary>
    /// The time is static and outlives the instance; if the game clock restarted lower, the
    /// difference would be negative and requests would be dropped until it caught up.
    /// </summary>
    internal static void ResetStatics() => lastHapticTime = 0;

    private void TriggerHapticIfEnabled(HapticPattern type)
    {
        if (isSupported && isVibrationEnabled) Haptics.Library.Play(type);
    }
}
