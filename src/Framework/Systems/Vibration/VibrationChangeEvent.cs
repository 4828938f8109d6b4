/*
 * Tells listeners the new state of the switch; ChangeVibrationStatus sends it before the
 * confirming buzz.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Systems.Vibration;

public sealed class VibrationChangeEvent : CustomEvent
{
    public bool VibrationStatus { get; private set; }

    public static VibrationChangeEvent Create(bool vibrationStatus) => new() { VibrationStatus = vibrationStatus };
}
