using System.Collections;
using Pulp;
using Pulp.Routines;

namespace YurnWorks.Systems.TimeScale;

/// <summary>Sets the global time scale, or slows the game for a while of real time.</summary>
public sealed class TimeScaleSystem : BaseSystem<TimeScaleSystem>
{
    private Routine? slowCoroutine;

    public void SetTimeScale(float timeScale) => Time.TimeScale = timeScale;

    /// <summary>Only the latest slow-down returns the scale to 1, <paramref name="delay"/> real seconds after its call.</summary>
    public void SetSlower(float slowScale, float delay)
    {
        StopRoutine(slowCoroutine);
        Time.TimeScale = slowScale;
        slowCoroutine = StartRoutine(ReturnToNormal(delay));
    }

    private static IEnumerator ReturnToNormal(float delay)
    {
        yield return new WaitRealSeconds(delay);
        Time.TimeScale = 1f;
    }
}
