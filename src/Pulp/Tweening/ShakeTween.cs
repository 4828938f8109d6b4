using System.Numerics;

namespace Pulp.Tweening;

/// <summary>
/// Jumps a vector through <c>vibrato</c> random offsets of length <c>strength</c> (shrinking to nothing with fade-out)
/// and back to the start. Each offset points roughly away from the last one, turned by up to <c>randomness</c> degrees.
/// The offsets are drawn from <see cref="RandomSource"/> when the tween starts.
/// </summary>
public sealed class ShakeTween : PropertyTween<Vector3>
{
    private readonly float strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool snapping;
    private readonly bool fadeOut;
    private Vector3[] offsets = [];

    internal ShakeTween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, float duration,
        float strength, int vibrato, float randomness, bool snapping, bool fadeOut)
        : base(runner, getter, setter, duration)
    {
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.snapping = snapping;
        this.fadeOut = fadeOut;
        ApplyEase(Ease.Linear);
    }

    private protected override void CaptureStart()
    {
        base.CaptureStart();
        offsets = new Vector3[vibrato + 1];
        var direction = RandomDirection();
        for (var i = 0; i < vibrato; i++)
        {
            var amplitude = fadeOut ? strength * (1f - (float)i / vibrato) : strength;
            offsets[i] = direction * amplitude;
            direction = TurnAway(direction);
        }
        offsets[vibrato] = Vector3.Zero;
    }

    private protected override Vector3 ValueAt(float eased, int loopIndex)
    {
        var along = Math.Clamp(eased, 0f, 1f) * offsets.Length;
        var index = Math.Min((int)along, offsets.Length - 1);
        var from = index == 0 ? Vector3.Zero : offsets[index - 1];
        var offset = Vector3.Lerp(from, offsets[index], along - index);
        var value = StartValue + offset;
        return snapping ? new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z)) : value;
    }

    /// <summary>The opposite of <paramref name="direction"/>, turned by a random angle within the randomness about a random axis across it.</summary>
    private Vector3 TurnAway(Vector3 direction)
    {
        var across = Vector3.Cross(direction, RandomDirection());
        if (across.LengthSquared() < 1e-6f) return -direction;
        var angle = RandomSource.Range(-randomness, randomness) * (MathF.PI / 180f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(across), angle);
        return Vector3.Normalize(Vector3.Transform(-direction, turn));
    }

    private static Vector3 RandomDirection()
    {
        while (true)
        {
            var point = RandomSource.InsideUnitSphere;
            if (point.LengthSquared() > 1e-4f) return Vector3.Normalize(point);
        }
    }
}
