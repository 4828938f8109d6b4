using Pulp.Diagnostics;

namespace YurnWorks.Systems.Vibration;

/// <summary>The preset patterns of the haptics library, with the numbers the library takes.</summary>
public enum HapticPattern
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
}

/// <summary>The device's haptics: whether it can play patterns, and playing one.</summary>
public interface IHapticsLibrary
{
    bool IsSupported();

    void Play(HapticPattern pattern);
}

/// <summary>The haptics the vibration system plays through; a platform host installs its own.</summary>
public static class Haptics
{
    public static IHapticsLibrary Library { get; set; } = new DesktopHaptics();

    internal static void Reset() => Library = new DesktopHaptics();
}

/// <summary>
/// A desktop has no vibration motor: it reports haptics as supported, so the switch's buzz follows the same path
/// as on a phone, and it only counts and logs each pattern.
/// </summary>
public sealed class DesktopHaptics : IHapticsLibrary
{
    public List<HapticPattern> Played { get; } = new();

    public bool IsSupported() => true;

    public void Play(HapticPattern pattern)
    {
        Played.Add(pattern);
        Log.Message("Haptic pattern: " + pattern);
    }
}
