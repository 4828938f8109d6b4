/*
 * Drives the global time scale with one linear tween at a time, tagged with this component so that
 * a new ramp replaces the running one. Aiming ramps down to slowTimeScale and release ramps back
 * to 1. When the board breaks, endGame shuts out aiming and a routine plays a timed slow-down and
 * recovery. A win cancels the running ramp and restores normal speed at once.
 */
using System.Collections;
using Pulp;
using Pulp.Routines;
using Pulp.Tweening;
using YurnWorks.Environments.Events;
using YurnWorks.Inputs;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates.Events;

namespace YurnWorks.TimeScaler;

/// <summary>
/// Slows the whole game while the player aims and plays the slow-motion sequence of the break. Its ramps run on real
/// time, so slowing time does not slow them.
/// </summary>
public class TimeScaler : Component
{
    private const float BreakEnterDuration = 1f;
    private const float BreakStayDuration = 2f;
    private const float BreakExitDuration = 1f;

    public float slowTimeScale = 0.2f;
    public float enterDuration = 0.5f;
    public float exitDuration = 0.5f;
    public bool endGame;

    private static float TimeScale
    {
        get => Time.TimeScale;
        set => Time.TimeScale = value;
    }

    protected override void OnEnable()
    {
        // The time scale is global and outlives this component, so it is put back to 1 on enabling
        // and again on disabling; otherwise a scene left in mid-aim would stay slow.
        ResetTimeScale();
        EventManager.RegisterHandler<SliceInputBeganEvent>(OnSliceInputBeganEvent);
        EventManager.RegisterHandler<SliceInputEndEvent>(OnSliceInputEndEvent);
        EventManager.RegisterHandler<BreakableWoodBrakeEvent>(OnBreakableWoodBrakeEvent);
        EventManager.RegisterHandler<GameWonEvent>(OnGameWonEvent);
    }

    protected override void OnDisable()
    {
        ResetTimeScale();
        EventManager.UnregisterHandler<SliceInputBeganEvent>(OnSliceInputBeganEvent);
        EventManager.UnregisterHandler<SliceInputEndEvent>(OnSliceInputEndEvent);
        EventManager.UnregisterHandler<BreakableWoodBrakeEvent>(OnBreakableWoodBrakeEvent);
        EventManager.UnregisterHandler<GameWonEvent>(OnGameWonEvent);
    }

    private void ResetTimeScale()
    {
        Tweens.Kill(this);
        TimeScale = 1f;
    }

    private void ChangeTimeScale(float timeScale, float changeDuration)
    {
        // Two ramps running together would both write the time scale, so the old one ends first.
        Tweens.Kill(this);
        // The ramp lasts the full duration whatever the distance: a release at scale 0.6 still
        // takes the default 0.5 s to reach 1.
        Tweens.To(() => TimeScale, value => TimeScale = value, timeScale, changeDuration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdateKind.Late, realTime: true)
            .SetId(this);
    }

    /// <summary>Slides down, holds until <paramref name="stayDuration"/> (counted from the start of the slide), slides back.</summary>
    private IEnumerator CR_ChangeTimeScale(float enterDuration, float stayDuration, float exitDuration)
    {
        ChangeTimeScale(slowTimeScale, enterDuration);
        // The wait runs alongside the slide. With the break's 1, 2 and 1 seconds, the scale falls
        // during the first second, holds during the second and rises during the third. Waiting on
        // game time would stretch the hold as time slows.
        yield return new WaitRealSeconds(stayDuration);
        ChangeTimeScale(1f, exitDuration);
    }

    private void OnSliceInputBeganEvent(SliceInputBeganEvent _)
    {
        if (!endGame) ChangeTimeScale(slowTimeScale, enterDuration);
    }

    private void OnSliceInputEndEvent(SliceInputEndEvent _)
    {
        if (!endGame) ChangeTimeScale(1f, exitDuration);
    }

    private void OnBreakableWoodBrakeEvent(BreakableWoodBrakeEvent _)
    {
        // Set before the routine starts, so that a later aim or release cannot replace the break's
        // ramps through the shared id.
        endGame = true;
        Tweens.Kill(this);
        StartRoutine(CR_ChangeTimeScale(BreakEnterDuration, BreakStayDuration, BreakExitDuration));
    }

    private void OnGameWonEvent(GameWonEvent _)
    {
        endGame = true;
        // If the break routine is still waiting, its last ramp also heads for 1 and so agrees with
        // this reset.
        ResetTimeScale();
    }
}
