using System.Numerics;

namespace Pulp.Physics;

/// <summary>Where a collider's geometry sits in its body's frame: scaled first, then rotated, then moved.</summary>
internal readonly record struct ShapePlacement(Vector3 Scale, Quaternion Rotation, Vector3 Translation)
{
    public static readonly ShapePlacement Identity = new(Vector3.One, Quaternion.Identity, Vector3.Zero);

    public Vector3 Apply(Vector3 point) => Translation + Vector3.Transform(point * Scale, Rotation);

    public float MaxAbsScale => MathF.Max(MathF.Abs(Scale.X), MathF.Max(MathF.Abs(Scale.Y), MathF.Abs(Scale.Z)));
}
