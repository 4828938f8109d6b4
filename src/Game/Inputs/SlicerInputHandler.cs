/*
 * Pan events drive three steps: the start stores a screen point, each move or release recomputes
 * the drag vector from that point, and release hands the vector to the blade. The matching
 * SliceInput events let the time scaler and the aim line follow the drag without knowing this
 * component. Once the board breaks or the game is won, endGame makes the three pan handlers return
 * at once, and nothing here clears it.
 */
using System.Numerics;
using Pulp;
using Pulp.Application;
using Pulp.Diagnostics;
using Pulp.UI;
using YurnWorks.Environments.Events;
using YurnWorks.Mathematics;
using YurnWorks.Slicers;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates.Events;
using YurnWorks.Systems.Input.Events;

namespace YurnWorks.Inputs;

/// <summary>Turns the input system's drags into slice-input events and throws the blade on release.</summary>
public class SlicerInputHandler : Component
{
    public Slicer slicer = null!;

    public Vector3 inputStartPos;
    public Vector3 inputEndPos;
    public Vector3 inputDirection;
    public bool endGame;

    protected override void OnEnable()
    {
        EventManager.RegisterHandler<OnPanBeganEvent>(OnPanBegan);
        EventManager.RegisterHandler<OnPanExecutingEvent>(OnPanExecuting);
        EventManager.RegisterHandler<OnPanEndedEvent>(OnPanEnded);
        EventManager.RegisterHandler<GameWonEvent>(OnGameWonEvent);
        EventManager.RegisterHandler<BreakableWoodBrakeEvent>(OnBreakableWoodBrakeEvent);
    }

    protected override void OnDisable()
    {
        EventManager.UnregisterHandler<OnPanBeganEvent>(OnPanBegan);
        EventManager.UnregisterHandler<OnPanExecutingEvent>(OnPanExecuting);
        EventManager.UnregisterHandler<OnPanEndedEvent>(OnPanEnded);
        EventManager.UnregisterHandler<GameWonEvent>(OnGameWonEvent);
        EventManager.UnregisterHandler<BreakableWoodBrakeEvent>(OnBreakableWoodBrakeEvent);
    }

    private void OnPanBegan(OnPanBeganEvent e)
    {
        if (endGame) return;
        inputStartPos = ScreenPoint(e.pointerEventData);
        SliceInputBeganEvent.Create(slicer).Send();
    }

    private void OnPanExecuting(OnPanExecutingEvent e)
    {
        if (endGame) return;
        UpdateDrag(e.pointerEventData);
        DrawAimRay();
        SliceInputExecutingEvent.Create(slicer.Transform.Position, inputDirection).Send();
    }

    private void OnPanEnded(OnPanEndedEvent e)
    {
        if (endGame) return;
        UpdateDrag(e.pointerEventData);
        // A drag shorter than about 0.00001 pixel has no direction to throw along.
        if (GameVectors.ApproximatelyEqual(inputDirection, Vector3.Zero)) return;
        DrawAimRay();
        // The blade may refuse a throw into a wall it touches. The end event still follows, so
        // slow motion and the aim line end either way.
        slicer.SetTargetVelocityWithThrow(inputDirection);
        SliceInputEndEvent.Create().Send();
    }

    /// <summary>
    /// The break only stops input and leaves the blade active; the win also hides it.
    /// </summary>
    private void OnBreakableWoodBrakeEvent(BreakableWoodBrakeEvent _) => endGame = true;

    private void OnGameWonEvent(GameWonEvent _)
    {
        endGame = true;
        slicer.SceneObject.SetActive(false);
    }

    private void UpdateDrag(PointerEvent? pointer)
    {
        inputEndPos = ScreenPoint(pointer);
        // From (100, 200) to (160, 120) the drag is (60, -80, 0). The blade uses only its
        // direction, while the aim line also uses its length.
        inputDirection = inputEndPos - inputStartPos;
    }

    /// <summary>A yellow ray along the drag, for tuning inside the editor only.</summary>
    private void DrawAimRay()
    {
        if (!AppInfo.IsEditor) return;
        DebugDraw.Color = Color.Yellow;
        DebugDraw.DrawRay(slicer.Transform.Position, inputDirection);
    }

    /// <summary>
    /// A missing pointer counts as the screen origin, and z stays 0 so that the drag lies in one
    /// plane.
    /// </summary>
    private static Vector3 ScreenPoint(PointerEvent? pointer) =>
        pointer is null ? Vector3.Zero : new Vector3(pointer.Position.X, pointer.Position.Y, 0f);
}
