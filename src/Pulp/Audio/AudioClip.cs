namespace Pulp.Audio;

/// <summary>
/// A sound: interleaved float samples in -1..1, or a file that is streamed while it plays (long music). Clips are
/// assets, shared by every source that plays them.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, float[]? samples, int channels, int frequency, float length, string? streamPath)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        Length = length;
        StreamPath = streamPath;
    }

    public string Name { get; }
    /// <summary>Interleaved samples; null for a streamed clip.</summary>
    public float[]? Samples { get; }
    public int Channels { get; }
    public int Frequency { get; }
    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }
    /// <summary>The file read while the clip plays, for streamed clips.</summary>
    public string? StreamPath { get; }
    public bool IsStreamed => StreamPath is not null;

    public static AudioClip FromSamples(string name, float[] samples, int channels = 1, int frequency = 44100)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        if (samples.Length % channels != 0) throw new ArgumentException("The sample count must be a multiple of the channel count.", nameof(samples));
        return new AudioClip(name, samples, channels, frequency, samples.Length / (float)channels / frequency, null);
    }

    /// <summary>Decodes a whole WAV or OGG file into memory (interface sounds, effects).</summary>
    public static AudioClip Load(string path) => AudioCodec.Current.Decode(path);

    /// <summary>A clip that plays straight from the file (music), with its length read from the file.</summary>
    public static AudioClip Stream(string path) =>
        new(Path.GetFileNameWithoutExtension(path), null, 2, 44100, AudioCodec.Current.MeasureSeconds(path), path);
}
