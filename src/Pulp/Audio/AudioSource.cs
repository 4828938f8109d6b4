using System.Numerics;

namespace Pulp.Audio;

/// <summary>
/// Plays clips from its object. <see cref="Play"/> (re)starts the main voice; <see cref="PlayOneShot"/> adds an
/// overlapping voice that plays to its end. <see cref="IsPlaying"/> reports the main voice only. Pause, unpause and
/// stop act on every voice of the source; disabling stops them. Gain = volume × one-shot scale × bus gain × distance
/// falloff (by spatial blend); pan blends the stereo pan with the source's place left or right of the listener.
/// Reverb mix, doppler level and priority are kept for the content but do not change the output.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public bool PlayOnEnable = true;
    public AudioMixerGroup? OutputAudioMixerGroup;
    /// <summary>0 most important .. 256 least.</summary>
    public int Priority = 128;
    /// <summary>-1 left .. 1 right.</summary>
    public float PanStereo;
    /// <summary>0 plays as a flat 2D sound, 1 fully placed in the world.</summary>
    public float SpatialBlend;
    public float ReverbZoneMix = 1f;
    public float DopplerLevel = 1f;
    /// <summary>Degrees; 0 keeps full stereo placement, 360 none.</summary>
    public float Spread;
    public float MinDistance = 1f;
    public float MaxDistance = 500f;
    public AudioRolloffMode RolloffMode = AudioRolloffMode.Logarithmic;
    /// <summary>(distance ÷ max distance, gain) keys used with <see cref="AudioRolloffMode.Custom"/>.</summary>
    public List<Vector2> CustomRolloffCurve = [];

    [NonSerialized] private IAudioVoice? main;
    [NonSerialized] private readonly List<(IAudioVoice Voice, float Scale)> oneShots = [];
    [NonSerialized] private List<IAudioVoice> heldByAppPause = [];

    public bool IsPlaying => main is { IsPlaying: true };
    /// <summary>One-shot voices still sounding or paused.</summary>
    public int OneShotCount => oneShots.Count(o => !o.Voice.IsFinished);

    public void Play()
    {
        main?.Stop();
        main = Clip is null ? null : Output.Play(Clip, Settings(1f), Loop);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        oneShots.RemoveAll(o => o.Voice.IsFinished);
        oneShots.Add((Output.Play(clip, Settings(volumeScale), loop: false), volumeScale));
    }

    public void Pause()
    {
        foreach (var voice in Voices()) voice.Pause();
    }

    public void UnPause()
    {
        foreach (var voice in Voices()) voice.Resume();
    }

    public void Stop()
    {
        foreach (var voice in Voices()) voice.Stop();
        main = null;
        oneShots.Clear();
    }

    /// <summary>Re-applies volume, pitch, bus gain and placement to every voice; the audio module calls it each frame.</summary>
    public void Refresh()
    {
        oneShots.RemoveAll(o => o.Voice.IsFinished);
        main?.Apply(Settings(1f));
        foreach (var (voice, scale) in oneShots) voice.Apply(Settings(scale));
    }

    public VoiceSettings Settings(float volumeScale)
    {
        var bus = (OutputAudioMixerGroup ?? AudioMixer.Master).EffectiveGain;
        var (falloff, placement) = Placement();
        var blend = Math.Clamp(SpatialBlend, 0, 1);
        var gain = Volume * volumeScale * bus * (1 + (falloff - 1) * blend);
        var pan = Math.Clamp(PanStereo + (placement - PanStereo) * blend, -1, 1);
        return new VoiceSettings(Math.Clamp(gain, 0, 1), Pitch, pan);
    }

    protected internal override void OnEnable()
    {
        EngineRegistry<AudioSource>.Add(this);
        if (PlayOnEnable) Play();
    }

    /// <summary>Holds what is sounding while the application is paused and lets exactly that go on afterwards.</summary>
    protected internal override void OnAppPause(bool paused)
    {
        if (paused)
        {
            heldByAppPause = [.. Voices().Where(v => v.IsPlaying)];
            foreach (var voice in heldByAppPause) voice.Pause();
            return;
        }
        foreach (var voice in heldByAppPause) voice.Resume();
        heldByAppPause = [];
    }

    protected internal override void OnDisable()
    {
        Stop();
        EngineRegistry<AudioSource>.Remove(this);
    }

    private (float Falloff, float Pan) Placement()
    {
        if (SpatialBlend <= 0 || AudioListener.Active is not { } listener) return (1, 0);
        var here = Transform.Position;
        var ears = listener.Transform.Position;
        return (SpatialAudio.Attenuation(RolloffMode, Vector3.Distance(here, ears), MinDistance, MaxDistance, CustomRolloffCurve),
            SpatialAudio.Pan(ears, listener.Transform.Right, here, Spread));
    }

    private IEnumerable<IAudioVoice> Voices() => oneShots.Select(o => o.Voice).Prepend(main).OfType<IAudioVoice>();

    private static IAudioDevice Output => AudioModule.CurrentDevice;
}
