/*
 * Carries the new value of the sound switch, sent by SoundSystem each time it flips.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Systems.AudioSystems.SoundSystem.Events;

public sealed class SoundStatusChangedEvent : CustomEvent
{
    public bool SoundStatus { get; private set; }

    public static SoundStatusChangedEvent Create(bool soundState) => new() { SoundStatus = soundState };
}
