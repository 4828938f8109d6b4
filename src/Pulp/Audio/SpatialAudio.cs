using System.Numerics;

namespace Pulp.Audio;

/// <summary>Distance falloff and stereo placement of a 3D source as heard by the listener.</summary>
public static class SpatialAudio
{
    public static float Attenuation(AudioRolloffMode mode, float distance, float minDistance, float maxDistance,
        IReadOnlyList<Vector2>? customCurve)
    {
        minDistance = MathF.Max(minDistance, 1e-4f);
        maxDistance = MathF.Max(maxDistance, minDistance);
        var d = Math.Clamp(distance, 0, maxDistance);
        return mode switch
        {
            AudioRolloffMode.Linear => maxDistance > minDistance ? 1 - Math.Clamp((d - minDistance) / (maxDistance - minDistance), 0, 1) : 1,
            AudioRolloffMode.Custom => Evaluate(customCurve, d / maxDistance),
            _ => d <= minDistance ? 1 : minDistance / d,
        };
    }

    /// <summary>-1 (left) .. 1 (right) from where the source lies relative to the listener; spread (degrees) widens it toward the centre.</summary>
    public static float Pan(Vector3 listenerPosition, Vector3 listenerRight, Vector3 sourcePosition, float spreadDegrees)
    {
        var toSource = sourcePosition - listenerPosition;
        if (toSource.LengthSquared() < 1e-8f) return 0;
        var pan = Vector3.Dot(Vector3.Normalize(toSource), Vector3.Normalize(listenerRight));
        return pan * (1 - Math.Clamp(spreadDegrees, 0, 360) / 360);
    }

    /// <summary>A curve of (x, gain) keys, straight between keys and flat beyond the ends; no keys means full gain.</summary>
    public static float Evaluate(IReadOnlyList<Vector2>? keys, float x)
    {
        if (keys is null || keys.Count == 0) return 1;
        if (x <= keys[0].X) return keys[0].Y;
        for (var i = 1; i < keys.Count; i++)
        {
            if (x > keys[i].X) continue;
            var (a, b) = (keys[i - 1], keys[i]);
            return b.X > a.X ? a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X) : b.Y;
        }
        return keys[^1].Y;
    }
}
