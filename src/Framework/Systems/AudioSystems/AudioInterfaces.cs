/*
 * Separates who owns a source, who supplies its mixer group, what a clip carries and how a source
 * is tuned.
 */
using Pulp.Audio;

namespace YurnWorks.Systems.AudioSystems;

public interface IListenable
{
    AudioSource AudioSource { get; }
}

public interface IAudioSystem
{
    AudioMixerGroup? AudioMixerGroup { get; }
}

public interface IListenableData
{
    /// <summary>
    /// The kind as a plain number, so ListenableLookup can compare sounds and music alike.
    /// </summary>
    int Type { get; }
    string? Name { get; }
    AudioClip? Clip { get; }
    float Volume { get; }
    float Pitch { get; }
}

public interface IAudioableData
{
    int Priority { get; }
    float Volume { get; }
    float Pitch { get; }
    float StereoPan { get; }
    float SpatialBlend { get; }
    float ReverbZoneMix { get; }
    ThreeDSoundSettings ThreeDSoundSettings { get; }
}
