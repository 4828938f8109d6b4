/*
 * Holds one set of 3D sound settings as public fields with a read-only property over each; the
 * starting values pair a custom rolloff with distances from 1 to 500.
 */
using System.Numerics;
using Pulp.Audio;

namespace YurnWorks.Systems.AudioSystems;

public class ThreeDSoundSettings
{
    public float dopplerLevel = 1f;
    public float spread;
    public AudioRolloffMode volumeRolloff = AudioRolloffMode.Custom;
    public float distanceMin = 1f;
    public float distanceMax = 500f;

    /// <summary>(time, value) keys: full volume at the near end, silence at the far end.</summary>
    public List<Vector2> distanceCurve = [new(0f, 1f), new(1f, 0f)];

    public float DopplerLevel => dopplerLevel;
    public float Spread => spread;
    public AudioRolloffMode VolumeRolloff => volumeRolloff;
    public float DistanceMin => distanceMin;
    public float DistanceMax => distanceMax;
    /// <summary>
    /// Hands out the list itself, so a caller's edits change these settings.
    /// </summary>
    public List<Vector2> DistanceCurve => distanceCurve;
}
