using System.Collections;

namespace Pulp.Routines;

/// <summary>The second scheduler: routines tied to no object, surviving scene changes.</summary>
public static class GlobalRoutines
{
    private static RoutineScheduler Scheduler => Engine.Require().GlobalRoutines;

    /// <summary>Runs the body up to its first wait inside this call.</summary>
    public static Routine Run(IEnumerator body) => Scheduler.Start(body);

    /// <summary>Stops every routine of this scheduler at once.</summary>
    public static void KillAll() => Scheduler.StopAll();
}
