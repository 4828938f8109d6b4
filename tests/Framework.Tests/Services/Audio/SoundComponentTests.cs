/*
 * Checks the components that play sounds from a scene object: how they set up their audio source,
 * what they play and what they log. The constructor starts the audio systems, and Build then makes
 * a carrier object with the component under test. Clicks are passed straight to the handler, so no
 * canvas or input is involved, and results are read from the source, the recording device or the
 * log.
 */
using System.Numerics;
using Pulp;
using Pulp.Audio;
using Pulp.UI;
using YurnWorks.Systems.AudioSystems;
using YurnWorks.Systems.AudioSystems.SoundSystem;
using YurnWorks.Systems.AudioSystems.SoundSystem.Components;

namespace YurnWorks.Tests.Services.Audio;

public sealed class SoundComponentTests : AudioFixture
{
    private static readonly PointerEvent Click = new(0, Vector2.Zero, Vector2.Zero, Vector2.Zero, null, null, null, false);

    public SoundComponentTests() => StartAudio();

    /// <summary>
    /// The carrier stays inactive while the component is added and filled in, so its start-up code
    /// sees the authored fields when the carrier is switched on. The prepare step runs before the
    /// component is added, which lets a test place an audio source there first.
    /// </summary>
    private static T Build<T>(Action<T> author, Action<SceneObject>? prepare = null) where T : Component, new()
    {
        var carrier = new SceneObject("Carrier");
        carrier.SetActive(false);
        prepare?.Invoke(carrier);
        var component = carrier.AddComponent<T>();
        author(component);
        carrier.SetActive(true);
        return component;
    }

    [Fact]
    public void ANewThreeDSettingsFallsFromFullToSilenceWithCustomRollOff()
    {
        var settings = new ThreeDSoundSettings();

        Assert.Equal((AudioRolloffMode.Custom, 1f, 500f, 1f, 0f), (settings.VolumeRolloff, settings.DistanceMin, settings.DistanceMax, settings.DopplerLevel, settings.Spread));
        Assert.Equal(new[] { new Vector2(0, 1), new Vector2(1, 0) }, settings.DistanceCurve);
    }

    [Fact]
    public void WithoutSoundsTheComponentLogsAndRemovesItself()
    {
        var component = Build<SoundComponent>(c => c.sounds = []);

        // The component is already gone when Build returns, without a frame being stepped.
        Assert.False(component.IsAlive);
        // The two spaces are intended: the log capture writes one after the kind, and the message
        // itself begins with another.
        Assert.Contains("Message:  Sound Component of gameobject: Carrier does not have sound, destroying component...", Log);
    }

    [Fact]
    public void WithoutASettingsAssetOnlyGroupPlayOnEnableAndClipAreSet()
    {
        var sound = NewSound("hit", SoundType.None);
        var component = Build<SoundComponent>(c => c.sounds = [sound], carrier =>
        {
            var existing = carrier.AddComponent<AudioSource>();
            // These values were set before the component came, so finding them unchanged shows
            // that the existing source was reused and not overwritten.
            existing.Volume = 0.3f;
            existing.SpatialBlend = 0.2f;
        });

        var source = component.AudioSource;
        Assert.Same(source, component.GetComponent<AudioSource>());
        Assert.Equal((0.3f, 0.2f, AudioRolloffMode.Logarithmic), (source.Volume, source.SpatialBlend, source.RolloffMode));
        Assert.Equal((false, sound.clip), (source.PlayOnEnable, source.Clip));
        Assert.Same(AudioMixer.Sound, source.OutputAudioMixerGroup);
    }

    [Fact]
    public void TheSettingsAssetIsCopiedOntoTheSource()
    {
        // The six values differ from each other, so a value copied to the wrong property would
        // show.
        var data = new AudioableData { priority = 7, volume = 0.6f, pitch = 1.2f, stereoPan = -0.5f, spatialBlend = 0.9f, reverbZoneMix = 0.4f };
        data.threeDSoundSettings.distanceMax = 40;
        data.threeDSoundSettings.spread = 90;

        var source = Build<SoundComponent>(c => (c.audioableData, c.sounds) = (data, [NewSound("hit", SoundType.None)])).AudioSource;

        Assert.Equal((7, 0.6f, 1.2f, -0.5f, 0.9f, 0.4f), (source.Priority, source.Volume, source.Pitch, source.PanStereo, source.SpatialBlend, source.ReverbZoneMix));
        // Doppler level 1 and minimum distance 1 are not set in this test; they are the defaults
        // of the 3D settings.
        Assert.Equal((1f, 90f, 1f, 40f, AudioRolloffMode.Custom), (source.DopplerLevel, source.Spread, source.MinDistance, source.MaxDistance, source.RolloffMode));
        Assert.Equal(data.threeDSoundSettings.distanceCurve, source.CustomRolloffCurve);
    }

    [Fact]
    public void PlayByTypeTakesTheFirstMatchPlaysTheIdleSourceThenOverlaps()
    {
        var data = new AudioableData { volume = 0.8f, spatialBlend = 0 };
        var component = Build<SoundComponent>(c => (c.audioableData, c.sounds) = (data,
        [
            null,
            NewSound("click-1", SoundType.ButtonClick, volume: 0.5f),
            NewSound("click-2", SoundType.ButtonClick),
        ]));

        // The null entry is passed over and click-1 wins over click-2. The first call plays on the
        // idle source at its volume of 0.8; the second overlaps it at 0.8 times the sound's 0.5,
        // which is 0.4. The last type has no match and plays nothing.
        component.Play(SoundType.ButtonClick);
        component.Play(SoundType.ButtonClick);
        component.Play(SoundType.CurrencyUpdate);

        Assert.Equal(new[] { "click-1@0.8", "click-1@0.4" }, Device.Played);
    }

    [Fact]
    public void AUiSoundComponentWithoutASoundWarnsAtEveryClick()
    {
        var component = Build<UiSoundComponent>(_ => { });

        component.OnPointerClick(Click);
        component.OnPointerClick(Click);

        // The count of two shows that the warning is repeated and not given only once.
        Assert.Equal(2, Log.Count(l => l == "Warning: Sound has not been assigned to the Carrier"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AUiSoundComponentPlaysItsSoundOnlyWhileSoundIsOn(bool soundOn, int voices)
    {
        var component = Build<UiSoundComponent>(c => c.sound = NewSound("tap", SoundType.ButtonClick));
        // Sound starts switched on, so one toggle turns it off.
        if (!soundOn) Sounds.ChangeSoundStatus();
        // Drops the start-up lines, so the empty log below shows that a click with sound off is
        // silent and not reported either.
        Log.Clear();

        component.OnPointerClick(Click);

        Assert.Equal(voices, Device.Voices.Count);
        Assert.Empty(Log);
    }
}
