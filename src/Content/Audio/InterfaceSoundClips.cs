using Pulp.Audio;
using static SliceAndBlend.Content.Audio.Pitch;

namespace SliceAndBlend.Content.Audio;

/// <summary>The game's short sounds, synthesised: soft, bright and over in well under two seconds.</summary>
public static class InterfaceSoundClips
{
    public static AudioClip ButtonClick() => new SynthTrack(0.09f)
        .Tone(0, 0.08f, 1200, 760, 0.45f, Waveform.Sine, decay: 40)
        .Noise(0, 0.015f, 0.12f, 0.6f, 0.3f, decay: 200, seed: 1)
        .ToClip("ButtonClick");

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

    public static AudioClip Slice() => new SynthTrack(0.22f)
        .Noise(0, 0.2f, 0.55f, 0.05f, 0.7f, decay: 12, seed: 2)
        .Tone(0.02f, 0.16f, 2200, 700, 0.12f, Waveform.Sine, decay: 20)
        .ToClip("Slice");

    public static AudioClip Splash() => new SynthTrack(0.42f)
        .Noise(0, 0.4f, 0.6f, 0.35f, 0.04f, decay: 9, seed: 3)
        .Tone(0.03f, 0.07f, 320, 880, 0.18f, Waveform.Sine, decay: 25)
        .Tone(0.11f, 0.06f, 420, 1100, 0.14f, Waveform.Sine, decay: 30)
        .Tone(0.18f, 0.05f, 380, 980, 0.1f, Waveform.Sine, decay: 35)
        .ToClip("Splash");

    public static AudioClip Combo() => new SynthTrack(0.5f)
        .Note(0, 0.12f, Hz(C6), 0.28f, Waveform.Triangle, decay: 12)
        .Note(0.07f, 0.12f, Hz(E6), 0.28f, Waveform.Triangle, decay: 12)
        .Note(0.14f, 0.12f, Hz(G6), 0.28f, Waveform.Triangle, decay: 12)
        .Note(0.21f, 0.29f, Hz(C7), 0.3f, Waveform.Triangle, decay: 7)
        .ToClip("Combo");

    public static AudioClip WinJingle()
    {
        var track = new SynthTrack(1.6f);
        var melody = new[] { C5, E5, G5, C6 };
        for (var i = 0; i < melody.Length; i++) track.Note(i * 0.13f, 0.2f, Hz(melody[i]), 0.3f, Waveform.Triangle, decay: 6);
        foreach (var note in new[] { C5, E5, G5, C6 }) track.Note(0.55f, 1.05f, Hz(note), 0.14f, Waveform.Sine, decay: 2.2f);
        return track.Note(0.55f, 1.05f, Hz(C4) / 2, 0.25f, Waveform.Sine, decay: 2.5f).ToClip("WinJingle");
    }

    public static AudioClip BoardBreak() => new SynthTrack(0.5f)
        .Noise(0, 0.08f, 0.7f, 0.9f, 0.4f, decay: 35, seed: 4)
        .Noise(0.02f, 0.45f, 0.35f, 0.15f, 0.03f, decay: 8, seed: 5)
        .Tone(0, 0.4f, 130, 48, 0.6f, Waveform.Sine, decay: 8)
        .ToClip("BoardBreak");
}
