using Pulp.Audio;
using YurnWorks.Systems.AudioSystems.SoundSystem.Events;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Save;

namespace YurnWorks.Systems.AudioSystems.SoundSystem;

/// <summary>Plays interface sounds on one shared source and sound components' sounds on their own, behind a saved switch.</summary>
public class SoundSystem : BaseSystem<SoundSystem>, IListenable, IAudioSystem
{
    public AudioMixerGroup? soundMixerGroup;
    public List<Sound?> uiSounds = new();
    private StaticAudioSource<Sound>? uiStaticAudioSource;

    [SavedAs("Yurn.Sound.IsSoundEnabled")]
    private bool isSoundEnabled = true;

    public bool IsSoundEnabled
    {
        get => isSoundEnabled;
        private set => isSoundEnabled = value;
    }

    public virtual AudioSource AudioSource => uiStaticAudioSource!.AudioSource;

    public virtual AudioMixerGroup? AudioMixerGroup => soundMixerGroup;

    public override void Initialize()
    {
        base.Initialize();
        uiStaticAudioSource = new StaticAudioSource<Sound>(soundMixerGroup);
    }

    /// <summary>A given <paramref name="soundData"/> wins over the lookup and need not be listed.</summary>
    public void PlayUI(ISoundData? soundData = null, string? name = null, SoundType musicType = SoundType.None)
    {
        var data = soundData ?? GetSoundData(name, musicType);
        if (data is not null && isSoundEnabled) uiStaticAudioSource!.Play(data);
    }

    /// <summary>An idle source already holding the clip plays with its own settings; otherwise the clip overlaps as a one-shot.</summary>
    public void Play(ISoundable? soundable, Sound sound)
    {
        if (soundable is null || !isSoundEnabled) return;
        var source = soundable.AudioSource;
        if (!source.IsPlaying && ReferenceEquals(source.Clip, sound.Clip)) source.Play();
        else if (sound.Clip is not null) source.PlayOneShot(sound.Clip, sound.Volume);
    }

    public bool ChangeSoundStatus()
    {
        IsSoundEnabled = !isSoundEnabled;
        SoundStatusChangedEvent.Create(isSoundEnabled).Send();
        return isSoundEnabled;
    }

    private ISoundData? GetSoundData(string? name, SoundType musicType) => ListenableLookup.Find(uiSounds, name, (int)musicType);
}
