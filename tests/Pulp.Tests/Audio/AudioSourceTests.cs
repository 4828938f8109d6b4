/*
 * Tests audio sources against a null device, so voices can be counted and timed without sound
 * hardware. The audio module runs in the host's audio phase, which means clips advance only as the
 * host is stepped. A source has one main voice, started by Play, and any number of overlapping
 * one-shots. The later tests skip playback and check the computed volume and pan, the rolloff
 * curves and the decibel conversion directly.
 */
using System.Numerics;
using Pulp.Audio;

namespace Pulp.Tests.Audio;

public class AudioSourceTests : EngineFixture
{
    private readonly NullAudioDevice device = new();
    private static readonly AudioClip Click = AudioClip.FromSamples("click", new float[4410], 1, 44100); // 0.1 s
    private static readonly AudioClip Tune = AudioClip.FromSamples("tune", new float[44100], 1, 44100); // 1 s

    public AudioSourceTests()
    {
        Host.Engine.AddModule(new AudioModule(device), FramePhase.Audio);
        // The mixer buses are static and keep their values from test to test, so the state the
        // tests rely on is set here.
        AudioMixer.Sound.Volume = 1;
        AudioMixer.Master.Mute = false;
    }

    private static AudioSource MakeSource(AudioClip? clip = null, bool playOnEnable = false)
    {
        var obj = Make("speaker");
        // The object is inactive while the source is added and set up. On an active object
        // enabling runs inside AddComponent, before the clip and PlayOnEnable have been assigned.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnEnable = playOnEnable;
        source.OutputAudioMixerGroup = AudioMixer.Sound;
        obj.SetActive(true);
        return source;
    }

    [Fact]
    public void OneShotsOverlapAndIsPlayingFollowsTheMainVoiceOnly()
    {
        var source = MakeSource(Tune);
        Host.Start();

        source.PlayOneShot(Click);
        source.PlayOneShot(Click, 0.5f);

        Assert.Equal(2, source.OneShotCount);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
        // 0.2 s outlasts the 0.1 s clicks but not the 1 s tune; the further 0.9 s below brings the
        // total to 1.1 s and ends the tune too.
        Host.StepSeconds(0.2f);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
        Host.StepSeconds(0.9f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayRestartsTheMainVoiceInsteadOfAddingOne()
    {
        var source = MakeSource(Tune);
        Host.Start();

        source.Play();
        source.Play();

        // Two voices were started, yet one is unfinished: the second Play ended the first voice.
        Assert.Single(device.ActiveVoices, v => !v.IsFinished);
        Assert.Equal(2, device.VoicesStarted);
    }

    [Fact]
    public void PauseUnpauseAndStopReachEveryVoice()
    {
        var source = MakeSource(Tune);
        Host.Start();
        source.Play();
        source.PlayOneShot(Tune);

        source.Pause();
        // Two seconds would run past the end of the 1 s tune, so the one-shot still counted below
        // shows that paused voices do not advance.
        Host.StepSeconds(2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, source.OneShotCount);

        source.UnPause();
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
    }

    [Fact]
    public void ApplicationPauseHoldsSoundingVoicesAndResumesOnlyThose()
    {
        var music = MakeSource(Tune);
        var paused = MakeSource(Tune);
        Host.Start();
        music.Play();
        paused.Play();
        paused.Pause();

        Host.Engine.SetPaused(true);
        Assert.False(music.IsPlaying);
        // Resuming brings back the voices that the application pause itself held; a source paused
        // beforehand stays paused.
        Host.Engine.SetPaused(false);

        Assert.True(music.IsPlaying);
        Assert.False(paused.IsPlaying);
    }

    [Fact]
    public void PlayOnEnableStartsWhenTheObjectIsShownAndDisablingStops()
    {
        var source = MakeSource(Tune, playOnEnable: true);
        Assert.True(source.IsPlaying);

        source.SceneObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(device.ActiveVoices, v => !v.IsFinished);
    }

    /// <summary>
    /// The expected volume is bus * master * source, as in 0.8 * 0.5 * 1 = 0.4; a muted bus gives 0
    /// whatever the volumes are.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 0.5f, 0.5f)]
    [InlineData(0.5f, 1f, false, 0.5f, 0.25f)]
    [InlineData(1f, 1f, true, 0.5f, 0f)]
    [InlineData(0.8f, 0.5f, false, 1f, 0.4f)]
    public void BusGainMultipliesTheSourceVolume(float busVolume, float masterVolume, bool busMuted, float sourceVolume, float expected)
    {
        var masterBefore = AudioMixer.Master.Volume;
        try
        {
            AudioMixer.Sound.Volume = busVolume;
            AudioMixer.Sound.Mute = busMuted;
            AudioMixer.Master.Volume = masterVolume;
            var source = MakeSource(Tune);
            source.Volume = sourceVolume;

            Assert.Equal(expected, source.Settings(1f).Volume, 5);
        }
        finally
        {
            // Put back even when the assertion fails, because the constructor does not reset the
            // bus mute or the master volume for the next test.
            AudioMixer.Sound.Volume = 1;
            AudioMixer.Sound.Mute = false;
            AudioMixer.Master.Volume = masterBefore;
        }
    }

    [Fact]
    public void SpatialBlendMixesDistanceFalloffAndPlacement()
    {
        var ears = Make("camera").AddComponent<AudioListener>();
        var source = MakeSource(Tune);
        source.Transform.Position = new Vector3(4, 0, 0);
        source.MinDistance = 1;
        source.MaxDistance = 10;

        source.SpatialBlend = 0;
        Assert.Equal(new VoiceSettings(1, 1, 0), source.Settings(1));

        source.SpatialBlend = 1;
        Assert.Equal(0.25f, source.Settings(1).Volume, 5); // logarithmic: min / distance
        Assert.Equal(1f, source.Settings(1).Pan, 5); // to the listener's right

        // Half blend mixes the flat volume 1 with the falloff 0.25: 0.5 * 1 + 0.5 * 0.25 = 0.625.
        source.SpatialBlend = 0.5f;
        Assert.Equal(0.625f, source.Settings(1).Volume, 5);
        Assert.True(ears.IsActiveAndEnabled);
    }

    /// <summary>
    /// The range is 1 to 10. Logarithmic is min / distance with the distance held inside the range,
    /// so 0.5 gives 1 and 50 gives 1 / 10. Linear falls from 1 to 0 across it: 1 - (5.5 - 1) / 9 =
    /// 0.5. The custom curve is read at distance / max, so 5 lands at 0.5, where the line from 1 to
    /// 0.5 stands at 0.75.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 5f, 0.2f)]
    [InlineData(AudioRolloffMode.Logarithmic, 50f, 0.1f)]
    [InlineData(AudioRolloffMode.Linear, 5.5f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 20f, 0f)]
    [InlineData(AudioRolloffMode.Custom, 5f, 0.75f)]
    public void RolloffModes(AudioRolloffMode mode, float distance, float expected)
    {
        Vector2[] curve = [new(0, 1), new(1, 0.5f)];
        Assert.Equal(expected, SpatialAudio.Attenuation(mode, distance, 1, 10, curve), 5);
    }

    [Fact]
    public void MixerVolumeInDecibelsConvertsBothWays()
    {
        var group = new AudioMixerGroup("test") { VolumeDecibels = -6.0206f };
        Assert.Equal(0.5f, group.Volume, 3);
        // -80 dB is treated as silence and maps to exactly 0, not to the 0.0001 that the decibel
        // formula gives; reading it back yields -80 and not minus infinity.
        group.VolumeDecibels = -80;
        Assert.Equal(0f, group.Volume);
        Assert.Equal(-80f, group.VolumeDecibels);
    }
}
