/*
 * Gives audio tests a running first scene with a camera and both audio systems, playing into a
 * device that records voices. The constructor adds the audio module before the engine starts; a
 * test class then calls StartAudio, and only after that are the camera and the systems available.
 */
using Pulp;
using Pulp.Audio;
using Pulp.Rendering;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.AudioSystems.MusicSystem;
using YurnWorks.Systems.AudioSystems.SoundSystem;

namespace YurnWorks.Tests.Services.Audio;

/// <summary>A first scene with the main camera and both audio systems, over a device that records what plays.</summary>
public abstract class AudioFixture : FrameworkFixture
{
    protected AudioFixture() => Host.Engine.AddModule(new AudioModule(Device), FramePhase.Audio);

    protected RecordingAudioDevice Device { get; } = new();

    protected SceneObject MainCamera { get; private set; } = null!;

    protected static SoundSystem Sounds => Yurn.GetSystem<SoundSystem>()!;

    protected static MusicSystem Musics => Yurn.GetSystem<MusicSystem>()!;

    protected static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[4410]);

    /// <summary>
    /// Without a clip of its own the sound gets one carrying its name, so recorded voices can be
    /// recognised by name.
    /// </summary>
    protected static Sound NewSound(string name, SoundType type, AudioClip? clip = null, float volume = 0.75f) =>
        new() { name = name, type = type, clip = clip ?? Clip(name), volume = volume };

    /// <summary>
    /// The author callbacks run after the mixer group is set, so a test can replace that too.
    /// </summary>
    protected void StartAudio(Action<SoundSystem>? authorSound = null, Action<MusicSystem>? authorMusic = null)
    {
        StartWith(_ =>
        {
            AddLocator();
            AddSystem<AppSystem>();
            MainCamera = new SceneObject("Main Camera") { Tag = "MAINCamera" };
            MainCamera.AddComponent<Camera>();
            AddSystem<SoundSystem>(s =>
            {
                s.soundMixerGroup = AudioMixer.Sound;
                authorSound?.Invoke(s);
            });
            AddSystem<MusicSystem>(m =>
            {
                m.musicMixerGroup = AudioMixer.Music;
                authorMusic?.Invoke(m);
            });
        });
    }
}
