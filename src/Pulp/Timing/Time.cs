/*
 * Forwards each read and write to the clock of the engine that Engine.Require returns, looked up
 * anew on every access and never stored here. The range checks on TimeScale and FixedDeltaTime,
 * and their exceptions, come from that clock's setters.
 */
namespace Pulp;

/// <summary>The running engine's clock. Game time follows <see cref="TimeScale"/>; real time does not.</summary>
public static class Time
{
    private static FrameTime Clock => Engine.Require().Time;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static double GameTime => Clock.GameTime;
    public static double RealTime => Clock.RealTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }
}
