using System.Collections;
using Pulp.Pooling;
using Pulp.Routines;
using Pulp.Tweening;
using Pulp.UI;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Input;
using YurnWorks.Systems.Levels.Events;
using YurnWorks.Systems.Windows;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Systems.Tutorial;

/// <summary>
/// An animated hand that shows the gesture and waits for the first press: once visible it opens input, the first
/// press hides it and starts the game, and after disappearing it goes back to the pool.
/// </summary>
public abstract class BaseHandTutorial : BaseWindow, IHandTutorial, IPoolable, IPointerDownListener
{
    private const float FadeDuration = 0.15f;

    public Image? handImage;
    public RectTransform? handRectTransform;
    public RectTransform? textRectTransform;
    public TextLabel? text;
    public float duration = 1f;
    public float delayBetweenLoops = 0.5f;
    public Ease ease = Ease.InOutSine;

    private readonly Action<FirstInputEvent> onFirstInput;
    private readonly Action<LevelLoadedEvent> onLevelLoaded;
    private readonly Action<LevelUnloadedEvent> onLevelUnloaded;

    protected BaseHandTutorial()
    {
        onFirstInput = OnFirstInput;
        onLevelLoaded = _ => EventManager.RegisterHandler(onFirstInput);
        onLevelUnloaded = _ => EventManager.UnregisterHandler(onFirstInput);
    }

    public float Duration => duration;

    public float DelayBetweenLoops => delayBetweenLoops;

    public Ease Ease => ease;

    public override void Initialize()
    {
        SetDefaults();
        EventManager.RegisterHandler(onLevelLoaded);
        EventManager.RegisterHandler(onLevelUnloaded);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.UnregisterHandler(onLevelLoaded);
        EventManager.UnregisterHandler(onLevelUnloaded);
        EventManager.UnregisterHandler(onFirstInput);
    }

    public virtual void OnSpawn() => ResetLook();

    public virtual void OnDespawn() => ResetLook();

    /// <summary>Touches the tutorial catches end here; the first press has to reach the input canvas.</summary>
    public virtual void OnPointerDown(PointerEvent e)
    {
    }

    public virtual void SetDefaults() => CanvasGroup.Alpha = 0f;

    /// <summary>Stops every routine on the tutorial (a running window sequence included) and plays one run, after the loop delay.</summary>
    public virtual void PlayAnimation(bool isFirst = true, bool delay = true)
    {
        StopAllRoutines();
        StartRoutine(PlayLater(isFirst, delay ? delayBetweenLoops : 0f));
    }

    public abstract void PlayTutorialAnimation(bool isFirst = true);

    protected override void OnPreAppear() => EventManager.RegisterHandler(onFirstInput);

    // Replaces the window's own step: the blocker keeps its state.
    protected override void OnAppearingComplete()
    {
        TutorialAppearingCompletedEvent.Create().Send();
        FadeTo(1f).OnComplete(() => PlayAnimation(true, false));
    }

    protected override void OnDisappearingComplete()
    {
        handRectTransform?.KillTweens();
        FadeTo(0f).OnComplete(() =>
        {
            SetDefaults();
            ObjectPool.Despawn(this);
        });
    }

    protected ValueTween<float> FadeHand(float alpha, float seconds) =>
        Tweens.FadeTo(() => handImage!.Color, c => handImage!.Color = c, alpha, seconds).SetTarget(handImage);

    private void OnFirstInput(FirstInputEvent _)
    {
        if (!IsVisible) return;
        StopAllRoutines();
        handRectTransform?.KillTweens();
        Disappear();
        Yurn.GetSystem<GameStateSystem>()?.StartGame();
        EventManager.UnregisterHandler(onFirstInput);
    }

    private void ResetLook()
    {
        handRectTransform?.KillTweens();
        SetDefaults();
    }

    private ValueTween<float> FadeTo(float alpha) =>
        Tweens.To(() => CanvasGroup.Alpha, a => CanvasGroup.Alpha = a, alpha, FadeDuration).SetId(handRectTransform);

    private IEnumerator PlayLater(bool isFirst, float seconds)
    {
        yield return new WaitSeconds(seconds);
        PlayTutorialAnimation(isFirst);
    }
}
