using Pulp.Audio;

namespace SliceAndBlend.Content.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>A square with its edges rounded off: bright but not harsh.</summary>
    SoftSquare,
}

/// <summary>
/// A mono buffer that voices are mixed into: each voice gets a short attack, an exponential decay and a release
/// at its end, so nothing clicks; the mix is soft-limited when it becomes a clip.
/// </summary>
public sealed class SynthTrack
{
    private const float AttackSeconds = 0.004f;
    private const float ReleaseSeconds = 0.012f;

    private readonly float[] samples;
    private readonly int frequency;

    public SynthTrack(float seconds, int frequency = 44100)
    {
        this.frequency = frequency;
        samples = new float[(int)MathF.Ceiling(seconds * frequency)];
    }

    /// <summary>A tone gliding from one pitch to another; <paramref name="decay"/> is the fall per second (0 holds).</summary>
    public SynthTrack Tone(float start, float length, float fromHz, float toHz, float gain, Waveform wave = Waveform.Sine, float decay = 0f)
    {
        var phase = 0.0;
        Mix(start, length, decay, gain, t =>
        {
            var hz = fromHz + (toHz - fromHz) * (t / length);
            phase += hz / frequency;
            return Shape(wave, phase);
        });
        return this;
    }

    public SynthTrack Note(float start, float length, float hz, float gain, Waveform wave = Waveform.Sine, float decay = 0f) =>
        Tone(start, length, hz, hz, gain, wave, decay);

    /// <summary>
    /// Noise through a one-pole low-pass whose opening moves from <paramref name="fromBrightness"/> to
    /// <paramref name="toBrightness"/> (0 dull .. 1 open); seeded, so every build sounds the same.
    /// </summary>
    public SynthTrack Noise(float start, float length, float gain, float fromBrightness, float toBrightness, float decay, int seed)
    {
        var random = new Random(seed);
        var filtered = 0f;
        Mix(start, length, decay, gain, t =>
        {
            var brightness = fromBrightness + (toBrightness - fromBrightness) * (t / length);
            filtered += (random.NextSingle() * 2f - 1f - filtered) * Math.Clamp(brightness, 0.001f, 1f);
            return filtered;
        });
        return this;
    }

    public AudioClip ToClip(string name)
    {
        var output = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) output[i] = MathF.Tanh(samples[i]);
        return AudioClip.FromSamples(name, output, channels: 1, frequency);
    }

    private void Mix(float start, float length, float decay, float gain, Func<float, float> voice)
    {
        var first = (int)(start * frequency);
        var count = Math.Min((int)(length * frequency), samples.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)frequency;
            samples[first + i] += voice(t) * gain * Envelope(t, length, decay);
        }
    }

    private static float Envelope(float t, float length, float decay)
    {
        var attack = Math.Min(t / AttackSeconds, 1f);
        var release = Math.Clamp((length - t) / ReleaseSeconds, 0f, 1f);
        return attack * release * MathF.Exp(-decay * t);
    }

    private static float Shape(Waveform wave, double phase)
    {
        var cycle = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Triangle => 1f - 4f * MathF.Abs(cycle - 0.5f),
            Waveform.SoftSquare => MathF.Tanh(3f * MathF.Sin(2f * MathF.PI * cycle)) * 0.8f,
            _ => MathF.Sin(2f * MathF.PI * cycle),
        };
    }
}
