namespace Pulp.Audio;

/// <summary>Reads sound files; the desktop backend installs one that handles WAV and OGG.</summary>
public interface IAudioCodec
{
    AudioClip Decode(string path);
    float MeasureSeconds(string path);
}

public static class AudioCodec
{
    public static IAudioCodec Current { get; set; } = new UnavailableAudioCodec();

    private sealed class UnavailableAudioCodec : IAudioCodec
    {
        public AudioClip Decode(string path) => throw Missing();
        public float MeasureSeconds(string path) => throw Missing();
        private static NotSupportedException Missing() => new("No audio codec is installed; start an audio backend first.");
    }
}
