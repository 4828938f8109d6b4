using System.Collections;
using Pulp;
using Pulp.Routines;
using Pulp.UI;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Scenes.Events;

namespace YurnWorks.UI.GameOpenLoadings;

/// <summary>
/// The launch loading bar: creeps by 5 % every 0.2 s of real time up to the limit the publishing system raises,
/// fills when the first game scene has loaded and removes itself 0.4 s of game time later.
/// </summary>
public class GameOpenLoading : Component
{
    private const float Step = 0.2f;
    private const float RemovalDelay = 0.4f;

    public Slider? slider;
    public TextLabel? percentageText;

    [NonSerialized] private int currentPercentageLimit = 20;
    [NonSerialized] private int currentPercentage;

    private readonly Action<SetGameOpenLoadingPercentageEvent> onPercentageSet;
    private readonly Action<GameSceneLoadedEvent> onGameSceneLoaded;

    public GameOpenLoading()
    {
        onPercentageSet = OnPercentageSet;
        onGameSceneLoaded = OnGameSceneLoadedEvent;
    }

    protected override void OnEnable()
    {
        ChangeValue(0f);
        StartRoutine(EventLoading());
        EventManager.RegisterHandler(onPercentageSet);
        EventManager.RegisterHandler(onGameSceneLoaded);
    }

    protected override void OnDisable()
    {
        EventManager.UnregisterHandler(onPercentageSet);
        EventManager.UnregisterHandler(onGameSceneLoaded);
    }

    private void ChangeValue(float value)
    {
        slider!.Value = value;
        currentPercentage = (int)MathF.Round(value * 100f, MidpointRounding.ToEven);
        percentageText!.Text = $"{currentPercentage}%";
    }

    /// <summary>A lower limit is taken too, but the bar never goes back.</summary>
    private void OnPercentageSet(SetGameOpenLoadingPercentageEvent e) => currentPercentageLimit = e.Percentage;

    private void OnGameSceneLoadedEvent(GameSceneLoadedEvent _)
    {
        StopAllRoutines();
        ChangeValue(1f);
        StartRoutine(DisactivateCoroutine());
    }

    private IEnumerator EventLoading()
    {
        var time = 0f;
        const float duration = 4f;
        while (true)
        {
            if (currentPercentage < currentPercentageLimit)
            {
                ChangeValue(time / duration);
                time += Step;
            }
            yield return new WaitRealSeconds(Step);
        }
    }

    private IEnumerator DisactivateCoroutine()
    {
        yield return new WaitSeconds(RemovalDelay);
        Destroy(SceneObject);
    }
}
