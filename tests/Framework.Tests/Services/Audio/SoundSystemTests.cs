/*
 * Exercises the sound system's choice of sound, its two ways of playing and its on/off switch. The
 * constructor starts audio through the AudioFixture base with a fixed UI sound list, and each test
 * then calls the system and reads the result from Device, where an entry in Played is clip name,
 * "@" and volume. PlayUI goes through one shared source, while Play works on the source of the
 * ISoundable it is given. The switch is observed both through its event and through the voices
 * that stay absent.
 */
using System.Numerics;
using Pulp;
using Pulp.Audio;
using YurnWorks.Systems.AudioSystems.SoundSystem;
using YurnWorks.Systems.AudioSystems.SoundSystem.Events;
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Tests.Services.Audio;

public sealed class SoundSystemTests : AudioFixture
{
    /// <summary>
    /// The order matters: two entries share the name and type of "click", so a search has to return
    /// click-1, the first. The null entry stands in front so that every search must step over it.
    /// </summary>
    private static readonly Sound?[] UiSounds =
    [
        null,
        NewSound("plain", SoundType.None),
        NewSound("click", SoundType.ButtonClick, Clip("click-1")),
        NewSound("click", SoundType.ButtonClick, Clip("click-2")),
        NewSound("on", SoundType.ToggleButtonEnabled),
    ];

    private readonly List<bool> statusEvents = new();

    public SoundSystemTests()
    {
        // Registered before audio starts, so an announcement made during start-up would also land
        // in the list and break the exact comparison in the switch test.
        EventManager.RegisterHandler<SoundStatusChangedEvent>(e => statusEvents.Add(e.SoundStatus));
        StartAudio(s => s.uiSounds = [.. UiSounds]);
    }

    /// <summary>
    /// A null or blank name falls back to the type; any other name decides alone. "on" therefore
    /// beats ButtonClick, while "Click" differs in case and plays nothing, although its type would
    /// have matched.
    /// </summary>
    [Theory]
    [InlineData(null, SoundType.None, "plain")]
    [InlineData("  ", SoundType.ButtonClick, "click-1")]
    [InlineData("", SoundType.ToggleButtonEnabled, "on")]
    [InlineData("click", SoundType.None, "click-1")]
    [InlineData("on", SoundType.ButtonClick, "on")]
    [InlineData("Click", SoundType.ButtonClick, null)]
    [InlineData("missing", SoundType.ButtonClick, null)]
    [InlineData(null, SoundType.CurrencyUpdate, null)]
    public void PlayUIFindsByExactNameElseByType(string? name, SoundType type, string? expectedClip)
    {
        Sounds.PlayUI(name: name, musicType: type);

        Assert.Equal(expectedClip is null ? [] : new[] { $"{expectedClip}@0.75" }, Device.Played);
    }

    [Fact]
    public void AGivenSoundNeedNotBeListedAndOneShotsOverlap()
    {
        var loose = NewSound("loose", SoundType.None, volume: 0.5f);

        Sounds.PlayUI(loose);
        Sounds.PlayUI(loose);

        Assert.Equal(new[] { "loose@0.5", "loose@0.5" }, Device.Played);
        Assert.Equal(2, Sounds.AudioSource.OneShotCount);
        Assert.Null(Sounds.AudioSource.Clip);
    }

    [Fact]
    public void TheSharedSourceHangsUnderTheMainCameraAndPlaysThroughTheSoundGroup()
    {
        var source = Sounds.AudioSource;

        Assert.Equal("SoundAudioSource", source.SceneObject.Name);
        Assert.Same(MainCamera.Transform, source.Transform.Parent);
        Assert.Equal(Vector3.Zero, source.Transform.LocalPosition);
        Assert.Same(AudioMixer.Sound, source.OutputAudioMixerGroup);
        Assert.False(source.PlayOnEnable);
        Assert.False(source.Loop);
    }

    [Fact]
    public void TheSwitchFlipsAnnouncesAndSilencesEveryPlay()
    {
        Assert.False(Sounds.ChangeSoundStatus());
        Sounds.PlayUI(name: "plain");
        Sounds.Play(new Soundable(Clip("own")), NewSound("own", SoundType.None));
        Assert.Empty(Device.Voices);

        Assert.True(Sounds.ChangeSoundStatus());
        Assert.Equal(new[] { false, true }, statusEvents);
        Sounds.PlayUI(name: "plain");
        Assert.Single(Device.Voices);
    }

    [Fact]
    public void TheSwitchIsSavedForTheNextRun()
    {
        Sounds.ChangeSoundStatus();
        // Pausing writes the save, so it must come before Restart for the switched-off state to
        // survive.
        Host.Engine.SetPaused(true);

        Restart();
        StartAudio();

        Assert.False(Sounds.IsSoundEnabled);
    }

    [Fact]
    public void PlayOnASoundablePlaysItsIdleSourceWhenTheClipMatchesElseAOneShot()
    {
        var clip = Clip("own");
        var soundable = new Soundable(clip, volume: 0.8f);
        var sound = NewSound("own", SoundType.None, clip, volume: 0.5f);

        Sounds.Play(soundable, sound);
        Sounds.Play(soundable, sound);
        Sounds.Play(soundable, NewSound("other", SoundType.None, volume: 0.5f));
        Sounds.Play(null, sound);

        // The first call starts the idle source at its own 0.8. The second finds it busy and the
        // third has another clip, so both become one-shots at 0.5 * 0.8 = 0.4. The null soundable
        // adds no entry.
        Assert.Equal(new[] { "own@0.8", "own@0.4", "other@0.4" }, Device.Played);
        Assert.True(soundable.AudioSource.IsPlaying);
    }

    private sealed class Soundable : ISoundable
    {
        public Soundable(AudioClip clip, float volume = 1f)
        {
            var carrier = new SceneObject("Soundable");
            AudioSource = carrier.AddComponent<AudioSource>();
            // Keeps the source idle until a test plays it, which the idle-source branch of Play
            // depends on.
            AudioSource.PlayOnEnable = false;
            AudioSource.Clip = clip;
            AudioSource.Volume = volume;
        }

        public AudioSource AudioSource { get; }

        public Sound?[] Sounds => [];
    }
}
