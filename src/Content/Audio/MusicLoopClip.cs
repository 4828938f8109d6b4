/*
 * Renders the background loop into one SynthTrack, bar by bar. Build walks Chords and Tune with
 * the same index and hands the bar's start time to the four Add methods, which mix their voices
 * into the shared track. Since mixing only adds samples, the order of those calls carries no
 * musical meaning.
 */
using Pulp.Audio;
using static SliceAndBlend.Content.Audio.Pitch;

namespace SliceAndBlend.Content.Audio;

/// <summary>
/// A gentle four-bar loop (C, Am, F, G at 100 beats a minute): soft pad, round bass, a light pentatonic tune and a
/// quiet shaker. Every voice ends inside the loop, so it repeats without a seam.
/// </summary>
public static class MusicLoopClip
{
    /// <summary>
    /// Seconds per beat: 60 / 100 = 0.6, so a bar lasts 2.4 s and the four bars 9.6 s.
    /// </summary>
    private const float Beat = 0.6f;
    private const float Bar = Beat * 4;
    private const int Rest = -1;

    /// <summary>
    /// The first note of a chord is also the root that the bass plays.
    /// </summary>
    private static readonly int[][] Chords = [[C4, E4, G4], [A3, C4, E4], [F3, A3, C4], [G3, B3, D4]];

    /// <summary>
    /// One row per chord, in eighth notes: eight slots of 0.3 s fill a bar.
    /// </summary>
    private static readonly int[][] Tune =
    [
        [E5, Rest, G5, Rest, A5, G5, E5, Rest],
        [C5, Rest, E5, Rest, G5, Rest, E5, Rest],
        [A4, Rest, C5, Rest, D5, C5, A4, Rest],
        [G4, Rest, B4, Rest, D5, Rest, Rest, Rest],
    ];

    public static float Length => Bar * Chords.Length;

    public static AudioClip Build()
    {
        var track = new SynthTrack(Length);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = bar * Bar;
            AddPad(track, start, Chords[bar]);
            // Twelve semitones lower is one octave: C4 (60) becomes 48, about 131 Hz.
            AddBass(track, start, Chords[bar][0] - 12);
            AddTune(track, start, Tune[bar]);
            AddShaker(track, start, bar);
        }
        return track.ToClip("GentleLoop");
    }

    private static void AddPad(SynthTrack track, float start, int[] chord)
    {
        foreach (var note in chord) track.Note(start, Bar, Hz(note), 0.07f, Waveform.Sine, decay: 0.35f);
    }

    private static void AddBass(SynthTrack track, float start, int root)
    {
        track.Note(start, Beat * 2, Hz(root), 0.22f, Waveform.Sine, decay: 1.6f);
        track.Note(start + Beat * 2, Beat * 2, Hz(root), 0.18f, Waveform.Sine, decay: 1.6f);
    }

    private static void AddTune(SynthTrack track, float start, int[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            if (notes[i] == Rest) continue;
            // A note rings for 0.54 s, beyond its 0.3 s slot, so a note in the last slots of the
            // final bar would be cut off at the loop's end; rests stand there.
            track.Note(start + i * Beat / 2, Beat * 0.9f, Hz(notes[i]), 0.13f, Waveform.Triangle, decay: 3.5f);
        }
    }

    private static void AddShaker(SynthTrack track, float start, int bar)
    {
        for (var beat = 0; beat < 4; beat++)
            track.Noise(start + beat * Beat + Beat / 2, 0.06f, 0.05f, 0.9f, 0.7f, decay: 60, seed: 10 + bar * 4 + beat);
    }
}
