namespace Pulp;

/// <summary>
/// The clock one engine advances each frame. The running totals are doubles, so that a frame still counts after months
/// of running; the lengths of single frames stay floats.
/// </summary>
public sealed class FrameTime
{
    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;
    private int maximumFixedSteps = 3;

    /// <summary>Scaled seconds of the current frame (the fixed step length inside a physics step).</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public int FrameCount { get; private set; }
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    internal bool InFixedStep { get; set; }

    /// <summary>
    /// Fixed steps one frame runs at most. A longer frame advances game time by only that many steps, so the game slows
    /// for that frame instead of piling up catch-up steps that make the next frame slower still.
    /// </summary>
    public int MaximumFixedStepsPerFrame
    {
        get => maximumFixedSteps;
        set => maximumFixedSteps = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A frame runs at least one fixed step.");
    }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is 0 or more.");
            timeScale = value;
        }
    }

    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "The physics step must be longer than 0.");
            fixedDeltaTime = value;
        }
    }

    internal void Advance(float realDelta)
    {
        realDelta = Math.Max(0f, realDelta);
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        RealTime += realDelta;
        var delta = Math.Min(realDelta, MaximumDeltaTime) * timeScale;
        var catchUp = maximumFixedSteps * fixedDeltaTime;
        // A frame of exactly the steps' length keeps its own value rather than their rounded product.
        FrameDeltaTime = delta > catchUp + 1e-6f ? catchUp : delta;
        GameTime += FrameDeltaTime;
    }
}
