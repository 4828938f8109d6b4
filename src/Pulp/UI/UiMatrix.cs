using System.Numerics;

namespace Pulp.UI;

internal static class UiMatrix
{
    /// <summary>A UI element's placement in its parent's plane: scale, turn about z, then move.</summary>
    public static Matrix3x2 Local(Transform transform)
    {
        var position = transform.LocalPosition;
        var scale = transform.LocalScale;
        var right = Vector3.Transform(Vector3.UnitX, transform.LocalRotation);
        var angle = MathF.Atan2(right.Y, right.X);
        return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(position.X, position.Y);
    }
}
