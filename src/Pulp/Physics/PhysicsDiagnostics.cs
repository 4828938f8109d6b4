using Jitter2;

namespace Pulp.Physics;

/// <summary>
/// What a benchmark or a profiling tool reads about a world's steps: the library's own time and stage times, and how
/// many bodies it swept. Everything is worked out when asked, so a world nobody watches pays nothing for it.
/// </summary>
public sealed class PhysicsDiagnostics
{
    private readonly PhysicsWorld world;
    private readonly World.WorldStep onPostStep;
    private Action? libraryStepped;

    internal PhysicsDiagnostics(PhysicsWorld world)
    {
        this.world = world;
        onPostStep = _ => libraryStepped?.Invoke();
    }

    /// <summary>Number of steps simulated so far, for telling frames that stepped from those that did not.</summary>
    public int StepIndex => world.StepIndex;

    /// <summary>How long the library itself took over the last step, for telling its share from the layer's.</summary>
    public TimeSpan LibraryStepTime => world.LibraryStepTime;

    /// <summary>Raised as the library ends each step, when every stage but the broad phase has its time for that step.</summary>
    public event Action LibraryStepped
    {
        add
        {
            if (libraryStepped is null) world.Jitter.PostStep += onPostStep;
            libraryStepped += value;
        }
        remove
        {
            libraryStepped -= value;
            if (libraryStepped is null) world.Jitter.PostStep -= onPostStep;
        }
    }

    /// <summary>Milliseconds the library spent in <paramref name="stage"/> in its last step.</summary>
    public double StageMilliseconds(PhysicsStage stage) => world.Jitter.DebugTimings[(int)ToJitter(stage)];

    /// <summary>The bodies with shapes that the library sweeps in the coming step (or swept in the last one).</summary>
    public int CountSweptBodies()
    {
        var swept = 0;
        var bodies = world.Bodies;
        // Indexed, so that counting allocates nothing in a measured frame.
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].Jitter is { EnableCcd: true, Shapes.Count: > 0 }) swept++;
        return swept;
    }

    private static World.Timings ToJitter(PhysicsStage stage) => stage switch
    {
        PhysicsStage.NarrowPhase => World.Timings.NarrowPhase,
        PhysicsStage.AddArbiter => World.Timings.AddArbiter,
        PhysicsStage.Solve => World.Timings.Solve,
        PhysicsStage.UpdateContacts => World.Timings.UpdateContacts,
        PhysicsStage.UpdateBodies => World.Timings.UpdateBodies,
        _ => World.Timings.BroadPhase,
    };
}
