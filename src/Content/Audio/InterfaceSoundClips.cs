/*
 * Builds the interface's clips by chaining voices onto a fresh SynthTrack and baking the mix with
 * ToClip. Times are in seconds from the clip's start, and a voice running past the track's length
 * is cut off there, losing its release.
 */
using Pulp.Audio;
using static SliceAndBlend.Content.Audio.Pitch;

namespace SliceAndBlend.Content.Audio;

/// <summary>The interface's short sounds, synthesised: soft, bright and over in well under two seconds.</summary>
public static class InterfaceSoundClips
{
    public static AudioClip ButtonClick() => new SynthTrack(0.09f)
        .Tone(0, 0.08f, 1200, 760, 0.45f, Waveform.Sine, decay: 40)
        .Noise(0, 0.015f, 0.12f, 0.6f, 0.3f, decay: 200, seed: 1)
        .ToClip("ButtonClick");

    /// <summary>
    /// The second note starts at 0.07, 10 ms before the first ends, and finishes at 0.07 + 0.11 =
    /// 0.18, exactly the track's length.
    /// </summary>
    public static AudioClip ToggleOn() => new SynthTrack(0.18f)
        .Note(0, 0.08f, Hz(E5), 0.35f, Waveform.Triangle, decay: 18)
        .Note(0.07f, 0.11f, Hz(A5), 0.35f, Waveform.Triangle, decay: 14)
        .ToClip("ToggleOn");

    public static AudioClip ToggleOff() => new SynthTrack(0.18f)
        .Note(0, 0.08f, Hz(A5), 0.35f, Waveform.Triangle, decay: 18)
        .Note(0.07f, 0.11f, Hz(E5), 0.3f, Waveform.Triangle, decay: 16)
        .ToClip("ToggleOff");

    public static AudioClip CurrencyUpdate() => new SynthTrack(0.3f)
        .Note(0, 0.07f, Hz(G5), 0.22f, Waveform.SoftSquare, decay: 25)
        .Note(0.06f, 0.24f, Hz(C6), 0.25f, Waveform.SoftSquare, decay: 12)
        .ToClip("CurrencyUpdate");
}
