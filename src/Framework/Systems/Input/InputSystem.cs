/*
 * Receives the pointer and drag calls of InputCanvas, drops them while canGetInput is false, and
 * otherwise wraps the data in an event and sends it. OnFirstFrame hands this system to the canvas,
 * which forwards nothing before that. The level and tutorial handlers hooked up in Initialize
 * drive both flags.
 */
using Pulp;
using Pulp.UI;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Input.Events;
using YurnWorks.Systems.Levels.Events;
using YurnWorks.Systems.Tutorial;

namespace YurnWorks.Systems.Input;

/// <summary>
/// Turns the input canvas's presses and drags into bus events while its gate is open. The gate closes when a level
/// is unloaded and opens when a hand tutorial has appeared; the first press after each level load is announced first.
/// </summary>
public sealed class InputSystem : BaseSystem<InputSystem>
{
    private InputCanvas? _inputCanvas;
    private bool isFirstInputGiven;
    /// <summary>
    /// Starts false, so input is dropped until the first TutorialAppearingCompletedEvent; a level
    /// load alone does not open the gate.
    /// </summary>
    private bool canGetInput;

    public bool IsEnabled => canGetInput;

    /// <summary>
    /// Cached once found; a miss stays null, and the next use searches the scene again.
    /// </summary>
    private InputCanvas? InputCanvas => _inputCanvas ??= SceneObject.FindFirst<InputCanvas>();

    public override void Initialize()
    {
        base.Initialize();
        EventManager.RegisterHandler<LevelLoadedEvent>(OnLevelLoaded);
        EventManager.RegisterHandler<LevelUnloadedEvent>(OnLevelUnloaded);
        EventManager.RegisterHandler<TutorialAppearingCompletedEvent>(OnTutorialAppearingCompleted);
    }

    public override void DeInitialize()
    {
        base.DeInitialize();
        // Mirrors the registrations in Initialize; a handler added there needs its counterpart
        // here, or it stays registered after shutdown.
        EventManager.UnregisterHandler<LevelLoadedEvent>(OnLevelLoaded);
        EventManager.UnregisterHandler<LevelUnloadedEvent>(OnLevelUnloaded);
        EventManager.UnregisterHandler<TutorialAppearingCompletedEvent>(OnTutorialAppearingCompleted);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        InputCanvas?.SetCanvasProperties(this);
    }

    public void PointerDown(PointerEvent data)
    {
        // Tested before the first-input check, so a press dropped here does not use up the level's
        // first input.
        if (!canGetInput) return;
        FirstInputCheck();
        OnPointerDownEvent.Create(data).Send();
    }

    public void PointerUp(PointerEvent data)
    {
        if (canGetInput) OnPointerUpEvent.Create(data).Send();
    }

    public void PointerClick(PointerEvent data)
    {
        if (canGetInput) OnPointerTapEvent.Create(data).Send();
    }

    public void DragStart(PointerEvent data)
    {
        if (canGetInput) OnPanBeganEvent.Create(data).Send();
    }

    public void DragExecuting(PointerEvent data)
    {
        if (canGetInput) OnPanExecutingEvent.Create(data).Send();
    }

    public void DragEnd(PointerEvent data)
    {
        if (canGetInput) OnPanEndedEvent.Create(data).Send();
    }

    /// <summary>
    /// After a load, press one sends FirstInputEvent and then OnPointerDownEvent; press two sends
    /// only the latter, until OnLevelLoaded clears the flag.
    /// </summary>
    private void FirstInputCheck()
    {
        if (isFirstInputGiven) return;
        FirstInputEvent.Create().Send();
        isFirstInputGiven = true;
    }

    private void OnLevelLoaded(LevelLoadedEvent _) => isFirstInputGiven = false;

    private void OnLevelUnloaded(LevelUnloadedEvent _) => canGetInput = false;

    private void OnTutorialAppearingCompleted(TutorialAppearingCompletedEvent _) => canGetInput = true;
}
