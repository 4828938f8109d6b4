using Pulp.Routines;

namespace Pulp.Tweening;

/// <summary>
/// Base of value tweens and sequences: timing (delay, loops), tags (id, target), callbacks and state.
/// A tween plays on its runner from creation; a tween added to a sequence is driven by the sequence instead.
/// </summary>
public abstract class Tween : IWaitable
{
    private enum State { Active, Completed, Killed }

    private State state;
    // A double, so that an endless loop still moves after months of playing.
    private double elapsed;
    private int loop;
    private bool started;
    private bool reachedEnd;
    private bool paused;
    private float delay;
    private int loops = 1;
    private LoopType loopType;
    private TweenUpdateKind updateKind;
    private bool usesRealTime;

    private protected Tween(TweenRunner runner)
    {
        Runner = runner;
        updateKind = runner.DefaultUpdateKind;
        usesRealTime = runner.DefaultUsesRealTime;
    }

    internal TweenRunner Runner { get; }

    /// <summary>The sequence that drives this tween, or null for a tween the runner plays.</summary>
    public Sequence? Parent { get; private set; }

    public object? Id { get; internal set; }

    /// <summary>What the tween acts on; a destroyed engine object or transform drops the tween silently.</summary>
    public object? Target { get; internal set; }

    public float Delay
    {
        get => delay;
        internal set { EnsureNotNested(); delay = Math.Max(0f, value); }
    }

    /// <summary>How many times the tween plays; -1 plays without end. Other values below 1 play once.</summary>
    public int Loops => loops;

    public LoopType LoopType => loopType;

    public TweenUpdateKind UpdateKind => updateKind;

    /// <summary>True: advances by real time, untouched by the time scale. False: by game time.</summary>
    public bool UsesRealTime => usesRealTime;

    /// <summary>Length of one loop in seconds.</summary>
    public abstract float Duration { get; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float TotalDuration => loops < 0 ? float.PositiveInfinity : delay + Duration * loops;

    /// <summary>Seconds played since the start, the delay included.</summary>
    public double Elapsed => elapsed;

    /// <summary>Neither completed nor killed (for a nested tween: its sequence is neither).</summary>
    public bool IsActive => Root.state == State.Active;

    public bool IsPlaying => IsActive && !Root.paused;

    /// <summary>Complete or killed: what a routine waiting on the tween tests.</summary>
    public bool IsDone => !IsActive || reachedEnd;

    public bool IsNested => Parent is not null;

    internal bool HasStarted => started;

    internal Tween Root => Parent is null ? this : Parent.Root;

    internal Action? CompleteCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal void ApplyLoops(int count, LoopType type)
    {
        EnsureNotNested();
        if (type == LoopType.Incremental && this is Sequence)
            throw new ArgumentException("A sequence loops by restarting or by yoyo only.", nameof(type));
        loops = count == -1 ? -1 : Math.Max(1, count);
        loopType = type;
    }

    internal void ApplyUpdate(TweenUpdateKind kind, bool realTime)
    {
        EnsureNotNested();
        updateKind = kind;
        usesRealTime = realTime;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        EnsureNotNested();
        paused = false;
    }

    public void Pause()
    {
        EnsureNotNested();
        paused = true;
    }

    /// <summary>Jumps to the end values and runs the completion callback. An endless tween ends its current loop.</summary>
    public void Complete()
    {
        EnsureNotNested();
        if (state != State.Active) return;
        if (loops >= 0)
        {
            GoTo(TotalDuration);
            return;
        }
        EnsureStarted();
        Render(loop, Duration);
        UpdateCallback?.Invoke();
        if (state == State.Active) ReachEnd();
    }

    /// <summary>Stops the tween where it is, or, with <paramref name="complete"/>, completes it first.</summary>
    public void Kill(bool complete = false)
    {
        EnsureNotNested();
        if (state != State.Active) return;
        if (complete) Complete();
        else state = State.Killed;
    }

    /// <summary>Ends the tween without touching its values or running callbacks (its target has gone).</summary>
    internal void Drop() => state = State.Killed;

    internal void Advance(float delta) => GoTo(elapsed + delta);

    /// <summary>Plays to <paramref name="time"/> seconds since the start (delay included) and writes the values there.</summary>
    internal void GoTo(double time)
    {
        var total = TotalDuration;
        time = Math.Clamp(time, 0f, total);
        var previous = elapsed;
        elapsed = time;
        if (time < delay)
        {
            if (started && previous >= delay) Rewind();
            return;
        }

        EnsureStarted();
        var duration = Duration;
        var atEnd = loops >= 0 && time >= total;
        int newLoop;
        float loopTime;
        if (atEnd || duration <= 0f)
        {
            newLoop = Math.Max(loops, 1) - 1;
            loopTime = duration;
        }
        else
        {
            var played = time - delay;
            newLoop = (int)Math.Floor(played / duration);
            loopTime = (float)Math.Clamp(played - newLoop * (double)duration, 0.0, duration);
        }

        if (!atEnd) reachedEnd = false;
        if (newLoop != loop) EnterLoop(newLoop, duration);
        Render(newLoop, loopTime);
        UpdateCallback?.Invoke();
        if (atEnd && !reachedEnd && IsActive) ReachEnd();
    }

    /// <summary>Puts a started tween back on its start values, as if it had not played yet (the captured start stays).</summary>
    internal void Rewind()
    {
        if (!started) return;
        elapsed = 0f;
        loop = 0;
        reachedEnd = false;
        RenderRewound();
    }

    internal void AttachTo(Sequence sequence)
    {
        if (Parent is not null) throw new InvalidOperationException("The tween is already part of a sequence.");
        if (state != State.Active) throw new InvalidOperationException("A completed or killed tween cannot join a sequence.");
        if (started || elapsed > 0f) throw new InvalidOperationException("A tween that has started playing cannot join a sequence.");
        if (loops < 0) throw new InvalidOperationException("A tween with endless loops cannot join a sequence.");
        Parent = sequence;
    }

    /// <summary>Reads what the tween starts from; called once, when it first plays.</summary>
    private protected abstract void CaptureStart();

    /// <summary>Writes the values at <paramref name="loopTime"/> seconds into loop <paramref name="loopIndex"/>.</summary>
    private protected abstract void Render(int loopIndex, float loopTime);

    private protected virtual void RenderRewound() => Render(0, 0f);

    /// <summary>Called when a new loop begins, after the loop left has been played to its end.</summary>
    private protected virtual void OnLoopEntered()
    {
    }

    private void EnterLoop(int newLoop, float duration)
    {
        Render(loop, newLoop > loop ? duration : 0f);
        loop = newLoop;
        OnLoopEntered();
    }

    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        CaptureStart();
    }

    private void ReachEnd()
    {
        reachedEnd = true;
        if (Parent is null) state = State.Completed;
        CompleteCallback?.Invoke();
    }

    private void EnsureNotNested()
    {
        if (Parent is not null)
            throw new InvalidOperationException("The tween is part of a sequence, which drives it: control the sequence instead.");
    }
}
