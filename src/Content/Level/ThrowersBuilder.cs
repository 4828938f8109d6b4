/*
 * Creates the Thrower, sets its force and spin, and adds one child ThrowPoint to its list for each
 * entry of PlayField.ThrowPoints.
 */
using System.Numerics;
using Pulp;
using YurnWorks.Slicables;
using YurnWorks.Throwers;

namespace SliceAndBlend.Content.Level;

/// <summary>The thrower with its launch points, each a fan of directions around its right axis.</summary>
public static class ThrowersBuilder
{
    public static Thrower Build(Transform parent, AllFruits fruits)
    {
        var obj = new SceneObject("Thrower", parent);
        var thrower = obj.AddComponent<Thrower>();
        thrower.allFruits = fruits;
        thrower.force = 8.6f;
        thrower.angularVelocity = new Vector3(0.8f, 1.4f, 2.2f);
        foreach (var (position, angle) in PlayField.ThrowPoints)
        {
            var point = new SceneObject("Throw Point", obj.Transform);
            point.Transform.LocalPosition = position;
            // Turning about z aims the point's right axis: 72° gives about (0.31, 0.95), up and to
            // the right from the left-hand point, 108° mirrors it, and 90° is straight up. The
            // rotation takes radians, hence π / 180.
            point.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
            var throwPoint = point.AddComponent<ThrowPoint>();
            throwPoint.anglesRange = 16f;
            thrower.throwPoints.Add(throwPoint);
        }
        return thrower;
    }
}
