/*
 * Carries the state of one running body between frames: the scheduler fills the wait fields when
 * the body yields and reads them to decide when to resume it, with Wait selecting which of
 * ResumeAt, Until and Waitable counts.
 */
using System.Collections;

namespace Pulp.Routines;

/// <summary>A running frame-stepped routine. It is done once its body has ended or it was stopped.</summary>
public sealed class Routine : IWaitable
{
    private readonly RoutineScheduler scheduler;

    internal Routine(IEnumerator body, Component? owner, RoutineScheduler scheduler)
    {
        Body = body;
        Owner = owner;
        this.scheduler = scheduler;
    }

    public Component? Owner { get; }

    public bool IsDone { get; private set; }

    internal IEnumerator Body { get; }
    internal RoutineWait Wait { get; set; }
    internal int WaitFrame { get; set; }
    internal bool WaitedInEndOfFrame { get; set; }
    internal double ResumeAt { get; set; }
    internal Func<bool>? Until { get; set; }
    internal IWaitable? Waitable { get; set; }
    internal Routine? Parent { get; set; }
    internal Routine? ImplicitChild { get; set; }

    /// <summary>
    /// Takes a nested body this routine yielded down with it; a Routine it merely waits for is not
    /// recorded as ImplicitChild and keeps running.
    /// </summary>
    public void Stop()
    {
        if (IsDone) return;
        ImplicitChild?.Stop();
        scheduler.Finished(this);
    }

    internal void MarkDone() => IsDone = true;
}

internal enum RoutineWait
{
    None,
    NextFrame,
    GameSeconds,
    RealSeconds,
    Until,
    Waitable,
    EndOfFrame,
}
