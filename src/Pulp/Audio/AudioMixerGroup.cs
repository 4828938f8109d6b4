namespace Pulp.Audio;

/// <summary>A bus sources play through; its gain multiplies with its parent's.</summary>
public sealed class AudioMixerGroup(string name, AudioMixerGroup? parent = null)
{
    public string Name { get; } = name;
    public AudioMixerGroup? Parent { get; } = parent;
    /// <summary>Linear gain, 0..1.</summary>
    public float Volume { get; set; } = 1f;
    public bool Mute { get; set; }

    /// <summary>The same gain in decibels (0 dB = 1; -80 dB and below = silent).</summary>
    public float VolumeDecibels
    {
        get => Volume <= 1e-4f ? -80f : 20f * MathF.Log10(Volume);
        set => Volume = value <= -80f ? 0f : MathF.Pow(10f, value / 20f);
    }

    public float EffectiveGain => Mute ? 0f : Volume * (Parent?.EffectiveGain ?? 1f);
}

/// <summary>The game's buses: everything feeds "Master"; interface sounds and effects use "Sound", music uses "Music".</summary>
public static class AudioMixer
{
    public static AudioMixerGroup Master { get; } = new("Master");
    public static AudioMixerGroup Sound { get; } = new("Sound", Master);
    public static AudioMixerGroup Music { get; } = new("Music", Master);

    public static AudioMixerGroup? Find(string name) => new[] { Master, Sound, Music }.FirstOrDefault(g => g.Name == name);
}
