/*
 * Prepares an audio source when the object is created, then passes play requests to SoundSystem,
 * which applies the sound switch and picks how the clip is played. Without sounds the component
 * removes itself before a source exists. SoundSystem has to be available both at creation, for the
 * mixer group, and on each matching Play.
 */
using Pulp;
using Pulp.Audio;
using Pulp.Diagnostics;

namespace YurnWorks.Systems.AudioSystems.SoundSystem.Components;

/// <summary>Gives its object an audio source set up from its first sound and settings asset, and plays its sounds by type.</summary>
public class SoundComponent : Component, ISoundable
{
    public AudioableData? audioableData;
    public Sound?[]? sounds;
    private AudioSource? audioSource;

    public Sound?[] Sounds => sounds ?? [];

    public AudioSource AudioSource => audioSource!;

    protected override void OnCreate()
    {
        if (sounds is null || sounds.Length == 0)
        {
            Log.Message(" Sound Component of gameobject: " + SceneObject.Name + " does not have sound, destroying component...");
            DestroyImmediate(this);
            return;
        }
        CreateSource();
    }

    /// <summary>A missing first entry is passed over, as <see cref="Play"/> passes it over.</summary>
    public void CreateSource()
    {
        // A source already on the object is reused, and its values are then overwritten below.
        audioSource = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        audioSource.OutputAudioMixerGroup = Yurn.GetSystem<SoundSystem>()!.AudioMixerGroup;
        audioSource.PlayOnEnable = false;
        // Presetting the clip lets SoundSystem.Play start this sound on the idle source with the
        // settings applied below; the other sounds go out as one-shots at their own volume.
        audioSource.Clip = Sounds.FirstOrDefault(s => s is not null)?.Clip;
        if (audioableData is not null) ApplySettings(audioSource, audioableData);
    }

    public void Play(SoundType soundType)
    {
        // The first entry of the type wins, and a type that is not listed plays nothing.
        var sound = Sounds.FirstOrDefault(s => s is not null && s.TypeEnum == soundType);
        if (sound is not null) Yurn.GetSystem<SoundSystem>()!.Play(this, sound);
    }

    private static void ApplySettings(AudioSource source, IAudioableData data)
    {
        source.Priority = data.Priority;
        source.Volume = data.Volume;
        source.Pitch = data.Pitch;
        source.PanStereo = data.StereoPan;
        source.SpatialBlend = data.SpatialBlend;
        source.ReverbZoneMix = data.ReverbZoneMix;
        var threeD = data.ThreeDSoundSettings;
        source.DopplerLevel = threeD.DopplerLevel;
        source.Spread = threeD.Spread;
        source.MinDistance = threeD.DistanceMin;
        source.MaxDistance = threeD.DistanceMax;
        source.RolloffMode = threeD.VolumeRolloff;
        // The curve is read only for custom rolloff, and its entries go into a new collection
        // rather than sharing the settings asset's own.
        if (source.RolloffMode == AudioRolloffMode.Custom) source.CustomRolloffCurve = [.. threeD.DistanceCurve];
    }
}
