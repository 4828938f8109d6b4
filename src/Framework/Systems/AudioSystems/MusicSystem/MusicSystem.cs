/*
 * Finds tracks in musicList and plays them as the main clip of one StaticAudioSource. Initialize
 * creates that source, so it has to run before anything reads AudioSource. The clip the source
 * holds is the record of the current track, which Play and UnPause compare with the track they
 * look up. The switch gates Play and UnPause, while Pause and Stop work in either state.
 */
using Pulp.Audio;
using YurnWorks.Systems.AudioSystems.MusicSystem.Events;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Save;

namespace YurnWorks.Systems.AudioSystems.MusicSystem;

/// <summary>Owns the shared music source behind a saved switch; the switch pauses and resumes rather than restarts.</summary>
public class MusicSystem : BaseSystem<MusicSystem>, IAudioSystem
{
    public AudioMixerGroup? musicMixerGroup;
    public List<Music?> musicList = new();
    private StaticAudioSource<Music>? staticAudioSource;

    [SavedAs("Yurn.Music.IsMusicEnabled")]
    private bool isMusicEnabled = true;

    public AudioSource AudioSource => staticAudioSource!.AudioSource;

    public virtual AudioMixerGroup? AudioMixerGroup => musicMixerGroup;

    public bool IsMusicEnabled
    {
        get => isMusicEnabled;
        private set => isMusicEnabled = value;
    }

    public override void Initialize()
    {
        base.Initialize();
        // The constructor asks for the CameraSystem at once, so that system must be available by
        // now.
        staticAudioSource = new StaticAudioSource<Music>(musicMixerGroup);
    }

    /// <summary>The same track already playing is left alone.</summary>
    public void Play(string? name = null, MusicType musicType = MusicType.None)
    {
        var data = GetMusicData(name, musicType);
        // A request made while the switch is off is dropped, not remembered for later.
        if (data is null || !isMusicEnabled) return;
        // Not a one-shot, because only this path assigns the source's Clip, which the comparisons
        // here and in UnPause rely on.
        if (!ReferenceEquals(AudioSource.Clip, data.Clip) || !AudioSource.IsPlaying) staticAudioSource!.Play(data, playOneShot: false);
    }

    public void Pause()
    {
        if (AudioSource.IsPlaying) AudioSource.Pause();
    }

    /// <summary>Resumes only when the looked-up track is the one the source holds.</summary>
    public void UnPause(string? name = null, MusicType musicType = MusicType.None)
    {
        if (AudioSource.IsPlaying) return;
        var data = GetMusicData(name, musicType);
        if (data is not null && isMusicEnabled && ReferenceEquals(data.Clip, AudioSource.Clip)) AudioSource.UnPause();
    }

    public void Stop() => AudioSource.Stop();

    public bool ChangeMusicStatus()
    {
        // Flipped first, since UnPause does nothing while the flag is false and the event must
        // carry the new value.
        IsMusicEnabled = !isMusicEnabled;
        MusicStatusChangedEvent.Create(isMusicEnabled).Send();
        if (isMusicEnabled) UnPause();
        else Pause();
        return isMusicEnabled;
    }

    private IMusicData? GetMusicData(string? name, MusicType musicType) => ListenableLookup.Find(musicList, name, (int)musicType);
}
