/*
 * Names the MIDI notes the clips use and converts a number to hertz: twelve steps double the
 * frequency, so 81 gives 440 * 2 = 880.
 */
namespace SliceAndBlend.Content.Audio;

/// <summary>Equal-tempered note frequencies by MIDI number (69 = A4 = 440 Hz).</summary>
public static class Pitch
{
    public const int F3 = 53, G3 = 55, A3 = 57, B3 = 59;
    public const int C4 = 60, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71;
    public const int C5 = 72, D5 = 74, E5 = 76, G5 = 79, A5 = 81, C6 = 84;

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
