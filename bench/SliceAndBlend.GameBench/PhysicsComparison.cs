using System.Diagnostics;
using Pulp.Physics;

namespace SliceAndBlend.GameBench;

/// <summary>
/// One physics step of the game's world through the engine's layer against the same bodies in the bare library,
/// stepped turn about so that both see the same load on a shared machine.
/// </summary>
internal static class PhysicsComparison
{
    public static (double Engine, double Raw) Run(PhysicsModule module, int steps)
    {
        using var raw = new RawWorldCopy(module.World);
        var dt = module.Engine.Time.FixedDeltaTime;
        var engine = new double[steps];
        var bare = new double[steps];
        for (var i = 0; i < steps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            module.Step(dt);
            engine[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            raw.World.Step(dt, PhysicsWorld.Multithreaded);
            bare[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return (FrameStats.Percentile(engine, 0.5), FrameStats.Percentile(bare, 0.5));
    }
}
