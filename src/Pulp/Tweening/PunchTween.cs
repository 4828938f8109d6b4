using System.Numerics;

namespace Pulp.Tweening;

/// <summary>
/// Swings a vector out by <c>punch</c> and back, oscillating <c>vibrato</c> times with a fading amplitude,
/// and ends on the start value. Elasticity 0 never swings past the start; 1 swings as far back as forth.
/// </summary>
public sealed class PunchTween : PropertyTween<Vector3>
{
    private readonly Vector3 punch;
    private readonly int vibrato;
    private readonly float elasticity;

    internal PunchTween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(runner, getter, setter, duration)
    {
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        ApplyEase(Ease.Linear);
    }

    private protected override Vector3 ValueAt(float eased, int loopIndex)
    {
        var wave = MathF.Sin(eased * vibrato * 2f * MathF.PI);
        if (wave < 0f) wave *= elasticity;
        return StartValue + punch * ((1f - eased) * wave);
    }
}
