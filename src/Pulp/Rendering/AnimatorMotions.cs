/*
 * Holds two motions that change a transform a little on each Step: one turns it while a boolean is
 * true, the other swells it once per consumed trigger. Animator.Advance calls Step with time
 * already multiplied by its Speed, and Animator.WriteDefaultValues calls Reset. Each motion
 * records the target's pose on its first Step with a target, and Reset puts that pose back.
 */
using System.Numerics;

namespace Pulp.Rendering;

/// <summary>Spins <see cref="Target"/> about its local <see cref="Axis"/> while a boolean parameter is true, easing in and out.</summary>
[Serializable]
public sealed class SpinMotion : AnimatorMotion
{
    public Transform? Target;
    public string WhileBool = "";
    public Vector3 Axis = Vector3.UnitY;
    public float DegreesPerSecond = 720f;
    /// <summary>Seconds to reach full speed from rest, and to stop again.</summary>
    public float RampSeconds = 0.3f;

    [NonSerialized] private float speedFactor;
    [NonSerialized] private Quaternion? restRotation;

    public float SpeedFactor => speedFactor;

    public override void Step(Animator animator, float dt)
    {
        if (Target is null) return;
        restRotation ??= Target.LocalRotation;
        var goal = animator.GetBool(WhileBool) ? 1f : 0f;
        // With RampSeconds 0.3 and dt 0.03 the factor moves by 0.1, so ten steps reach full speed.
        // Abs keeps the ramp working when a negative Speed makes dt negative, and a ramp of zero
        // or less jumps straight to the goal.
        var step = RampSeconds > 0 ? MathF.Abs(dt) / RampSeconds : 1f;
        speedFactor = speedFactor < goal ? MathF.Min(goal, speedFactor + step) : MathF.Max(goal, speedFactor - step);
        if (speedFactor == 0) return;
        var angle = DegreesPerSecond * speedFactor * dt * MathF.PI / 180f;
        Target.LocalRotation = Quaternion.Normalize(Target.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), angle));
    }

    public override void Reset()
    {
        speedFactor = 0;
        if (Target is not null && restRotation is { } rest) Target.LocalRotation = rest;
    }
}

/// <summary>When a trigger is set, swells <see cref="Target"/> to <see cref="PeakScale"/> and back over <see cref="Seconds"/>.</summary>
[Serializable]
public sealed class PopMotion : AnimatorMotion
{
    public Transform? Target;
    public string OnTrigger = "";
    public float PeakScale = 1.2f;
    public float Seconds = 0.25f;

    /// <summary>
    /// Negative means no pop is running.
    /// </summary>
    [NonSerialized] private float elapsed = -1f;
    [NonSerialized] private Vector3? restScale;

    public override void Step(Animator animator, float dt)
    {
        if (Target is null) return;
        restScale ??= Target.LocalScale;
        // A trigger that arrives during a pop restarts it from the beginning.
        if (animator.ConsumeTrigger(OnTrigger)) elapsed = 0;
        if (elapsed < 0) return;
        elapsed += dt;
        var t = Math.Clamp(elapsed / Seconds, 0f, 1f);
        // Half a sine wave: with PeakScale 1.2 the factor is 1 at t = 0, 1.2 at t = 0.5 and back
        // to 1 at t = 1.
        Target.LocalScale = restScale.Value * (1 + (PeakScale - 1) * MathF.Sin(t * MathF.PI));
        if (t >= 1) elapsed = -1f;
    }

    public override void Reset()
    {
        elapsed = -1f;
        if (Target is not null && restScale is { } rest) Target.LocalScale = rest;
    }
}
