/*
 * Drives iterator bodies through two kinds of pass, the frame pass and the end-of-frame pass.
 * Advance calls MoveNext until Suspend records a wait, and a later Step resumes the routines that
 * IsDue accepts. A body that ends and a routine that is stopped both go through Finished, which
 * only marks the entry; Step removes marked entries after its loop, so indices stay valid while
 * bodies run.
 */
using System.Collections;

namespace Pulp.Routines;

/// <summary>Steps routines: each starts inside its start call and resumes in the frame its wait ends.</summary>
public sealed class RoutineScheduler
{
    private readonly Engine engine;
    private readonly List<Routine> routines = new();
    private int finishedSinceCompact;

    internal RoutineScheduler(Engine engine) => this.engine = engine;

    /// <summary>
    /// The routine is listed and counted before its body first runs, so a StopAll from inside that
    /// body reaches it too. The returned routine may already be done.
    /// </summary>
    public Routine Start(IEnumerator body, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(body, owner, this);
        routines.Add(routine);
        if (owner is not null) owner.RunningRoutines++;
        Advance(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        if (owner.RunningRoutines == 0) return;
        foreach (var routine in routines.ToArray())
            if (ReferenceEquals(routine.Owner, owner)) routine.Stop();
    }

    /// <summary>Stops every routine at once; one that calls this from inside its own body does not resume either.</summary>
    public void StopAll()
    {
        foreach (var routine in routines.ToArray()) routine.Stop();
    }

    /// <summary>Resumes every routine whose wait ended before this frame's pass.</summary>
    internal void StepFrame() => Step(endOfFrame: false);

    internal void StepEndOfFrame() => Step(endOfFrame: true);

    /// <summary>
    /// The IsDone guard keeps the owner's RunningRoutines from being decremented twice for one
    /// routine.
    /// </summary>
    internal void Finished(Routine routine)
    {
        if (routine.IsDone) return;
        routine.MarkDone();
        routine.Wait = RoutineWait.None;
        if (routine.Owner is not null) routine.Owner.RunningRoutines--;
        finishedSinceCompact++;
    }

    private void Step(bool endOfFrame)
    {
        var frame = engine.Time.FrameCount;
        // The count is fixed up front: routines started during the pass are appended beyond it,
        // having already run to their first wait inside Start.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsDone && IsDue(routine, frame, endOfFrame)) Advance(routine);
        }
        if (finishedSinceCompact > 0)
        {
            routines.RemoveAll(static r => r.IsDone);
            finishedSinceCompact = 0;
        }
    }

    private bool IsDue(Routine routine, int frame, bool endOfFrame)
    {
        // A wait begun in frame 10 before the end-of-frame pass ends in that pass; one begun
        // during the pass holds until frame 11, so a body looping on this wait runs once per
        // frame.
        if (endOfFrame)
            return routine.Wait == RoutineWait.EndOfFrame && !(routine.WaitedInEndOfFrame && routine.WaitFrame == frame);
        // A wait lasts at least until the next frame: zero seconds requested in frame 10 resumes
        // in frame 11.
        if (routine.WaitFrame >= frame) return false;
        return routine.Wait switch
        {
            RoutineWait.NextFrame => true,
            RoutineWait.GameSeconds => engine.Time.GameTime >= routine.ResumeAt,
            RoutineWait.RealSeconds => engine.Time.RealTime >= routine.ResumeAt,
            RoutineWait.Until => Check(routine),
            RoutineWait.Waitable => routine.Waitable!.IsDone,
            _ => false,
        };
    }

    /// <summary>
    /// Evaluates the condition; if it throws, the routine is stopped, the error is reported and the
    /// result is false.
    /// </summary>
    private bool Check(Routine routine)
    {
        try
        {
            return routine.Until!();
        }
        catch (Exception error)
        {
            routine.Stop();
            engine.ReportException(error, routine.Owner);
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        while (!routine.IsDone)
        {
            bool more;
            try
            {
                more = routine.Body.MoveNext();
            }
            catch (Exception error)
            {
                // The parent is not advanced from here; a waiting parent notices through IsDone in
                // a frame pass.
                routine.Stop();
                engine.ReportException(error, routine.Owner);
                return;
            }
            // The body may have stopped its own routine during MoveNext, in which case its yielded
            // value must not be turned into a new wait.
            if (routine.IsDone) return;
            if (!more)
            {
                Finished(routine);
                var parent = routine.Parent;
                // Continues the waiting parent inside this call, so no frame is lost, but only if
                // it still waits for this very routine.
                if (parent is { IsDone: false, Wait: RoutineWait.Waitable } && ReferenceEquals(parent.Waitable, routine))
                {
                    parent.Wait = RoutineWait.None;
                    Advance(parent);
                }
                return;
            }
            if (!Suspend(routine, routine.Body.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; true when it may go on at once.</summary>
    private bool Suspend(Routine routine, object? instruction)
    {
        routine.WaitFrame = engine.Time.FrameCount;
        routine.WaitedInEndOfFrame = engine.InEndOfFrame;
        switch (instruction)
        {
            case null:
                routine.Wait = RoutineWait.NextFrame;
                return false;
            case WaitSeconds wait:
                routine.Wait = RoutineWait.GameSeconds;
                // With game time at 3.0 and a wait of 0.5, the routine is due in the first later
                // frame whose game time reaches 3.5.
                routine.ResumeAt = engine.Time.GameTime + wait.Seconds;
                return false;
            case WaitRealSeconds wait:
                routine.Wait = RoutineWait.RealSeconds;
                routine.ResumeAt = engine.Time.RealTime + wait.Seconds;
                return false;
            case WaitUntil wait:
                routine.Until = wait.Condition;
                if (Check(routine)) return true;
                // A condition that threw has stopped the routine.
                if (!routine.IsDone) routine.Wait = RoutineWait.Until;
                return false;
            case WaitForEndOfFrame:
                routine.Wait = RoutineWait.EndOfFrame;
                return false;
            case IEnumerator nested:
                // Start runs the nested body to its first wait here, before Parent is set. A child
                // that finishes at once therefore does not advance the parent itself; WaitFor
                // returns true and the parent's own loop goes on.
                var child = Start(nested, routine.Owner);
                routine.ImplicitChild = child;
                return WaitFor(routine, child);
            // Must precede the IWaitable case, which a Routine also matches but which sets no
            // Parent link.
            case Routine started:
                return WaitFor(routine, started);
            case IWaitable waitable:
                if (waitable.IsDone) return true;
                routine.Wait = RoutineWait.Waitable;
                routine.Waitable = waitable;
                return false;
            default:
                routine.Wait = RoutineWait.NextFrame;
                return false;
        }
    }

    private static bool WaitFor(Routine parent, Routine child)
    {
        if (child.IsDone) return true;
        // Holds one parent only: if a second routine waits for the same child, it replaces the
        // first, which then resumes by the IsDone check in a frame pass.
        child.Parent = parent;
        parent.Wait = RoutineWait.Waitable;
        parent.Waitable = child;
        return false;
    }
}
