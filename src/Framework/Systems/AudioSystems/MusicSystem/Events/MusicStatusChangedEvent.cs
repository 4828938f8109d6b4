/*
 * Carries the new value of the music switch, sent by MusicSystem each time it flips.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Systems.AudioSystems.MusicSystem.Events;

public sealed class MusicStatusChangedEvent : CustomEvent
{
    public bool MusicStatus { get; private set; }

    public static MusicStatusChangedEvent Create(bool musicStatus) => new() { MusicStatus = musicStatus };
}
