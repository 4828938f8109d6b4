/*
 * Tell listeners that sound or music was switched, each carrying the status passed to Create. The
 * private setters keep handlers in other classes from altering an event that others also receive.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Systems.AudioSystems.SoundSystem.Events
{
    public sealed class SoundStatusChangedEvent : CustomEvent
    {
        public bool SoundStatus { get; private set; }

        public static SoundStatusChangedEvent Create(bool soundState) => new() { SoundStatus = soundState };
    }
}

namespace YurnWorks.Systems.AudioSystems.MusicSystem.Events
{
    public sealed class MusicStatusChangedEvent : CustomEvent
    {
        public bool MusicStatus { get; private set; }

        public static MusicStatusChangedEvent Create(bool musicStatus) => new() { MusicStatus = musicStatus };
    }
}
