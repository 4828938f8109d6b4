namespace Pulp;

/// <summary>The clock one engine advances each frame.</summary>
public sealed class FrameTime
{
    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of the current frame (the fixed step length inside a physics step).</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float GameTime { get; private set; }
    public float RealTime { get; private set; }
    public int FrameCount { get; private set; }
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    internal bool InFixedStep { get; set; }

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
        FrameDeltaTime = Math.Min(realDelta, MaximumDeltaTime) * timeScale;
        GameTime += FrameDeltaTime;
    }
}
