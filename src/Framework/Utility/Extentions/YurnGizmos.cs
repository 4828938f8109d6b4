using System.Numerics;
using Pulp;
using Pulp.Diagnostics;

namespace YurnWorks.Utility.Extentions;

/// <summary>Debug lines for looking at directions and sectors in the scene.</summary>
public static class YurnGizmos
{
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>Leaves the debug colour set to <paramref name="color"/>.</summary>
    public static void DrawRay(Vector3 position, Vector3 dir, float radius, Color color)
    {
        DebugDraw.Color = color;
        DebugDraw.DrawLine(position, position + dir * radius);
    }

    /// <summary>A sector in the horizontal plane at the height of <paramref name="position"/>: one radius, the chords of the arc, the closing radius.</summary>
    public static void DrawWireArc(Vector3 position, Vector3 dir, float anglesRange, float radius, int maxSteps = 20)
    {
        if (maxSteps < 0)
        {
            DebugDraw.DrawLine(position, position);
            return;
        }
        var step = anglesRange / maxSteps;
        var angle = GetAnglesFromDir(position, dir) - anglesRange / 2f;
        var previous = position;
        for (var i = 0; i <= maxSteps; i++)
        {
            var radians = angle / DegreesPerRadian;
            var point = new Vector3(position.X + radius * MathF.Cos(radians), position.Y, position.Z + radius * MathF.Sin(radians));
            DebugDraw.Color = Color.Red;
            DebugDraw.DrawLine(previous, point);
            angle += step;
            previous = point;
        }
        DebugDraw.DrawLine(previous, position);
    }

    private static float GetAnglesFromDir(Vector3 position, Vector3 dir)
    {
        var forwardLimit = position + dir;
        return MathF.Atan2(forwardLimit.Z - position.Z, forwardLimit.X - position.X) * DegreesPerRadian;
    }
}
