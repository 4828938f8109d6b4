using System.Numerics;
using Pulp.Physics;
using YurnWorks.Environments;
using YurnWorks.Slicables;
using YurnWorks.Slicers;

namespace SliceAndBlend.ScriptedPlay;

/// <summary>A throw that meets a fruit: where the blade, thrown now, and the fruit, falling freely, arrive together.</summary>
public readonly record struct Intercept(Fruit Fruit, Vector3 Point, float Seconds);

/// <summary>
/// Works out where to throw the blade: for each whole fruit, the first moment at which the blade, speeding up from its
/// throw speed as a throw makes it, could stand where the fruit will be, inside the walls so the flight is straight.
/// </summary>
public static class BladeAim
{
    private const float Horizon = 1.6f;
    private const float Step = 0.02f;
    /// <summary>How far inside the walls a meeting point must lie, so the blade does not bounce on its way.</summary>
    private const float WallMargin = 0.5f;
    /// <summary>Pieces cut lower than this above the bottom wall fall too close to the board's edge to be aimed for.</summary>
    private const float FloorMargin = 0.7f;

    public static Intercept? First(Slicer blade, WallManager walls, IEnumerable<Fruit> fruits)
    {
        Intercept? best = null;
        foreach (var fruit in fruits)
        {
            if (!IsWhole(fruit)) continue;
            if (Meet(blade, walls, fruit) is { } meet && (best is null || meet.Seconds < best.Value.Seconds)) best = meet;
        }
        return best;
    }

    public static bool IsWhole(Fruit fruit) => fruit.IsAlive && fruit.fullMeshCollider.SceneObject.ActiveInHierarchy;

    private static Intercept? Meet(Slicer blade, WallManager walls, Fruit fruit)
    {
        var from = blade.Transform.Position;
        var position = fruit.Transform.Position;
        var velocity = fruit.m_rigidbody.Velocity;
        for (var t = Step; t <= Horizon; t += Step)
        {
            var point = position + velocity * t + Physics.Gravity * (0.5f * t * t);
            if (!Inside(walls, point)) continue;
            if (Vector3.Distance(point with { Z = from.Z }, from) <= Travel(blade, t)) return new Intercept(fruit, point, t);
        }
        return null;
    }

    /// <summary>How far a freshly thrown blade gets in <paramref name="seconds"/>: its speed ramps up over the first second.</summary>
    private static float Travel(Slicer blade, float seconds)
    {
        var ramp = MathF.Min(seconds, 1f);
        var gain = blade.speedMultiplierMaxValue - 1f;
        return blade.moveSpeed * (ramp + gain * ramp * ramp / 2f + blade.speedMultiplierMaxValue * (seconds - ramp));
    }

    private static bool Inside(WallManager walls, Vector3 point) =>
        point.X > walls.leftWall.Position.X + WallMargin && point.X < walls.rightWall.Position.X - WallMargin &&
        point.Y > walls.downWall.Position.Y + FloorMargin && point.Y < walls.topWall.Position.Y - WallMargin;
}
