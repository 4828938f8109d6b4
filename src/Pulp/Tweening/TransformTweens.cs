using System.Numerics;

namespace Pulp.Tweening;

/// <summary>Tween shortcuts on a transform; each has the transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position.</summary>
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.Position, value => transform.Position = value, endValue, duration).SetTarget(transform);

    public static ValueTween<Vector3> LocalMoveTo(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalPosition, value => transform.LocalPosition = value, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the local scale.</summary>
    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, endValue, duration).SetTarget(transform);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, float uniform, float duration) =>
        transform.ScaleTo(new Vector3(uniform), duration);

    /// <summary>Turns the local rotation the shortest way.</summary>
    public static ValueTween<Quaternion> LocalRotateTo(this Transform transform, Quaternion endValue, float duration) =>
        Tweens.To(() => transform.LocalRotation, value => transform.LocalRotation = value, endValue, duration).SetTarget(transform);

    /// <summary>Turns the local rotation the shortest way to the rotation of these Euler angles (degrees).</summary>
    public static ValueTween<Quaternion> LocalRotateTo(this Transform transform, Vector3 endDegrees, float duration) =>
        transform.LocalRotateTo(EulerAngles.ToQuaternion(endDegrees), duration);

    /// <summary>Turns about the local z axis to <paramref name="endDegrees"/> the shortest way, keeping the x and y angles.</summary>
    public static ValueTween<float> LocalRotateZTo(this Transform transform, float endDegrees, float duration) =>
        Tweens.AngleTo(() => transform.LocalEulerAngles.Z, z => transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = z }, endDegrees, duration)
            .SetTarget(transform);

    /// <summary>Punches the local scale by <paramref name="punch"/> and settles back; see <see cref="PunchTween"/>.</summary>
    public static PunchTween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Start(new PunchTween(Tweens.Runner, () => transform.LocalScale, value => transform.LocalScale = value, punch, duration, vibrato, elasticity))
            .SetTarget(transform);

    /// <summary>Shakes the local position around where it starts; see <see cref="ShakeTween"/>.</summary>
    public static ShakeTween ShakeLocalPosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Start(new ShakeTween(Tweens.Runner, () => transform.LocalPosition, value => transform.LocalPosition = value,
            duration, strength, vibrato, randomness, snapping, fadeOut)).SetTarget(transform);
}
