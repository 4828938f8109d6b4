/*
 * Checks the audio codec against WAV files whose samples are known by formula. Each case writes
 * its own file with WriteWav, decodes it and compares format, sample count, length and one sample;
 * Dispose then removes the file.
 */
using Pulp.Desktop.Audio;

namespace Pulp.Desktop.Tests;

public class AudioCodecTests : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), $"pulp-tone-{Guid.NewGuid():N}.wav");

    public void Dispose() => File.Delete(path);

    /// <summary>A 16-bit PCM WAV file whose frame i holds (i, -i) scaled, one value per channel.</summary>
    private void WriteWav(int channels, int frequency, int frames)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var dataBytes = frames * channels * 2;
        // The u8 literals write bare bytes, where a string would get a length prefix and spoil the
        // header.
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(frequency);
        writer.Write(frequency * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // From frame 4096 on, i * 8 passes 32767 and the cast to short wraps, so only early frames
        // follow the plain formula.
        for (var i = 0; i < frames; i++)
            for (var c = 0; c < channels; c++)
                writer.Write((short)((c == 0 ? 1 : -1) * i * 8));
    }

    [Theory]
    [InlineData(1, 22050, 11025)]
    [InlineData(2, 44100, 22050)]
    public void WavFilesDecodeToEverySampleWithTheRightLength(int channels, int frequency, int frames)
    {
        WriteWav(channels, frequency, frames);
        var codec = new RaylibAudioCodec();

        var clip = codec.Decode(path);

        Assert.Equal((channels, frequency), (clip.Channels, clip.Frequency));
        Assert.Equal(frames * channels, clip.Samples!.Length);
        Assert.Equal(frames / (float)frequency, clip.Length, 4);
        Assert.Equal(frames / (float)frequency, codec.MeasureSeconds(path), 4);
        // Samples are interleaved, so frame 100 of the first channel is at 100 * channels; its
        // value is 800 / 32768, about 0.0244.
        Assert.Equal(100 * 8 / 32768f, clip.Samples[100 * channels], 4);
    }
}
