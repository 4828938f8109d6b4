using Pulp.Audio;
using Raylib_cs;

namespace Pulp.Desktop.Audio;

/// <summary>
/// WAV and OGG decoding through Raylib's loaders; needs no audio device. Raylib's wave "sample count" is the number of
/// frames (one sample per channel each).
/// </summary>
internal sealed unsafe class RaylibAudioCodec : IAudioCodec
{
    public AudioClip Decode(string path)
    {
        var wave = Raylib.LoadWave(path);
        if (wave.Data == null || wave.SampleCount == 0 || wave.Channels == 0) throw new InvalidDataException($"'{path}' is not a WAV or OGG file Raylib can read.");
        try
        {
            var samples = Raylib.LoadWaveSamples(wave);
            var copy = new ReadOnlySpan<float>(samples, (int)(wave.SampleCount * wave.Channels)).ToArray();
            Raylib.UnloadWaveSamples(samples);
            return AudioClip.FromSamples(Path.GetFileNameWithoutExtension(path), copy, (int)wave.Channels, (int)wave.SampleRate);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    public float MeasureSeconds(string path)
    {
        var wave = Raylib.LoadWave(path);
        if (wave.Data == null || wave.SampleRate == 0) throw new InvalidDataException($"'{path}' is not a WAV or OGG file Raylib can read.");
        var seconds = wave.SampleCount / (float)wave.SampleRate;
        Raylib.UnloadWave(wave);
        return seconds;
    }
}
