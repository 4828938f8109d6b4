/*
 * Creates the particle systems for juice and sparkles. Both public methods take a hidden object
 * from Burst, which sets what they share, and then add their own colour, speed, size, lifetime and
 * gravity. The component comes back with its object still inactive, so the caller has to activate
 * it before the burst can be seen.
 */
using System.Numerics;
using Pulp;
using Pulp.Rendering;

namespace SliceAndBlend.Content.Level;

/// <summary>The particle bursts of the level: juice, crashes and combo sparkles. Each is authored hidden and plays when shown.</summary>
public static class Effects
{
    public static ParticleSystem JuiceBurst(Transform parent, string name, Color juice, int count)
    {
        var burst = Burst(parent, name, count);
        burst.StartColor = juice;
        burst.StartSpeed = new(2.5f, 5.5f);
        burst.StartSize = new(0.08f, 0.2f);
        burst.StartLifetime = new(0.35f, 0.7f);
        burst.GravityModifier = 1.2f;
        return burst;
    }

    /// <summary>Gold sparkles that glow over the play field.</summary>
    public static ParticleSystem Sparkles(Transform parent, string name)
    {
        var burst = Burst(parent, name, 30);
        burst.StartColor = Color.FromHex("#FFD54A");
        burst.StartSpeed = new(3f, 6f);
        burst.StartSize = new(0.12f, 0.3f);
        burst.StartLifetime = new(0.4f, 0.9f);
        burst.GravityModifier = 0.3f;
        // Additive blending adds the gold to whatever lies behind, so overlapping sparkles grow
        // brighter.
        burst.Blend = MaterialBlend.Additive;
        return burst;
    }

    private static ParticleSystem Burst(Transform parent, string name, int count)
    {
        var obj = new SceneObject(name, parent);
        // The camera looks along +z from z = -10, so under an unturned parent this offset brings
        // the burst slightly nearer to it.
        obj.Transform.LocalPosition = new Vector3(0, 0, -0.3f);
        var burst = obj.AddComponent<ParticleSystem>();
        burst.BurstCount = count;
        burst.Duration = 1f;
        burst.ShapeRadius = 0.15f;
        obj.SetActive(false);
        return burst;
    }
}
