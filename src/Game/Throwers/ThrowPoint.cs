using System.Numerics;
using Pulp;
using YurnWorks.Mathematics;

namespace YurnWorks.Throwers;

/// <summary>A launch point; its right axis gives the mean launch direction in the playing plane.</summary>
public class ThrowPoint : Component
{
    private const float Rad2Deg = 57.29578f;
    private const float Deg2Rad = 0.017453292f;

    /// <summary>Width in degrees of the fan of launch directions, centred on the right axis.</summary>
    public float anglesRange = 30f;

    /// <summary>A unit direction in the world's X-Y plane, drawn from the fan.</summary>
    public Vector3 GetRandomDirection()
    {
        var position = Transform.Position;
        var baseAngle = GetAnglesFromDir(position, Transform.Right);
        var angle = RandomSource.Range(baseAngle - anglesRange * 0.5f, baseAngle + anglesRange * 0.5f);
        var target = position + new Vector3(MathF.Cos(angle * Deg2Rad), MathF.Sin(angle * Deg2Rad), 0f);
        return GameVectors.Normalize(target - position);
    }

    private static float GetAnglesFromDir(Vector3 position, Vector3 dir) =>
        MathF.Atan2(position.Y + dir.Y - position.Y, position.X + dir.X - position.X) * Rad2Deg;
}
