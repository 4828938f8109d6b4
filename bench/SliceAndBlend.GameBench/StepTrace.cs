using Jitter2;
using Pulp.Physics;

namespace SliceAndBlend.GameBench;

/// <summary>
/// What the library's steps within one frame spent in each of its stages, and how many bodies were swept for
/// continuous detection in them, for telling what makes a slow frame slow.
/// </summary>
internal sealed class StepTrace
{
    private static readonly World.Timings[] Stages =
    [
        World.Timings.NarrowPhase, World.Timings.AddArbiter, World.Timings.Solve, World.Timings.UpdateContacts,
        World.Timings.UpdateBodies, World.Timings.BroadPhase,
    ];

    private readonly PhysicsWorld world;
    private readonly double[] frame = new double[Stages.Length];
    private int steps;
    private int sweptBodies;

    public StepTrace(PhysicsWorld world)
    {
        this.world = world;
        // Raised at the end of each step, when every stage but the last has its time.
        world.Jitter.PostStep += _ => Add();
    }

    public static string Header => "steps | swept bodies | " + string.Join(" | ", Stages.Select(s => s.ToString()));

    /// <summary>Starts a new frame.</summary>
    public void Reset()
    {
        Array.Clear(frame);
        steps = 0;
        sweptBodies = 0;
    }

    public StepTimes Take() => new(steps, sweptBodies, (double[])frame.Clone());

    private void Add()
    {
        var timings = world.Jitter.DebugTimings;
        for (var i = 0; i < Stages.Length; i++) frame[i] += timings[(int)Stages[i]];
        steps++;
        // Indexed, so that tracing allocates nothing in the measured frame.
        var bodies = world.Bodies;
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].Jitter is { EnableCcd: true, Shapes.Count: > 0 }) sweptBodies++;
    }
}

/// <summary>The library's stage times (ms) summed over a frame's steps, and the bodies swept in them.</summary>
internal sealed record StepTimes(int Steps, int SweptBodies, double[] Stages)
{
    public override string ToString() => $"{Steps} | {SweptBodies} | " + string.Join(" | ", Stages.Select(s => s.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)));
}
