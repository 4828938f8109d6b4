/*
 * Makes an on-screen cursor follow the pointer. The controller finds its cursor among its children
 * on creation, initialises it on the first frame, then places it every frame and passes pointer
 * presses and releases on as states. The cursor turns those into an image position and scale
 * tweens. Positions go through a viewport fraction that is multiplied by the size of the cursor's
 * parent.
 */
using System.Numerics;
using Pulp;
using Pulp.Application;
using Pulp.Input;
using Pulp.Rendering;
using Pulp.Tweening;
using Pulp.UI;
using YurnWorks.Systems;
using YurnWorks.Systems.Cameras;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Input.Events;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.UI.Stars.Cursors;

public abstract class BaseCursor : Component
{
    public Sprite? normalState;
    public Sprite? clickState;

    public abstract void Initialize();

    public abstract void DeInitialize();

    public abstract void SetPosition(Vector3 position);

    public abstract void SetState(bool isTouchDown);

    public abstract void SetActivation(bool activate);
}

/// <summary>An image anchored at its parent's lower-left corner that shrinks while the pointer is pressed.</summary>
public class FingerCursor : BaseCursor
{
    private const float PressedScale = 0.7f;
    private const float ScaleDuration = 0.1f;

    [NonSerialized] private Image? image;
    [NonSerialized] private Vector3 defaultScale = Vector3.One;

    protected override void OnCreate() => image = GetComponentInChildren<Image>();

    /// <summary>
    /// Both the pressed and the released scale derive from this value, so it must be read while no
    /// scale tween is running.
    /// </summary>
    public override void Initialize() => defaultScale = image!.Transform.LocalScale;

    public override void DeInitialize() => SetActivation(false);

    public override void SetPosition(Vector3 position) => image!.RectTransform.AnchoredPosition3D = position;

    public override void SetState(bool isTouchDown)
    {
        var transform = image!.Transform;
        transform.KillTweens();
        if (isTouchDown)
        {
            // Starting from full size makes a press during a release shrink the whole way, from 1
            // to 0.7 of the default scale.
            transform.LocalScale = defaultScale;
            Tweens.Sequence().SetId(transform).Append(transform.ScaleTo(defaultScale * PressedScale, ScaleDuration));
        }
        else
        {
            // Grows from whatever scale the killed tween left, so a quick tap does not jump.
            transform.ScaleTo(defaultScale, ScaleDuration);
        }
    }

    public override void SetActivation(bool activate) => image!.Enabled = activate;
}

public abstract class BaseCursorController : Component
{
    public abstract void Initialize();

    public abstract void DeInitialize();

    public abstract void SetActive(bool activate);
}

/// <summary>Moves its cursor to the pointer every frame and tells it when the pointer goes down and up.</summary>
public class FingerCursorController : BaseCursorController
{
    [NonSerialized] private BaseCursor? cursor;
    /// <summary>
    /// Read only in Initialize, so a parent resized later needs another call. It is zero without a
    /// parent rectangle, which holds the cursor at its anchor.
    /// </summary>
    [NonSerialized] private Vector2 size;

    /// <summary>
    /// The handlers stay in fields because unregistering needs the same delegates that were
    /// registered.
    /// </summary>
    private readonly Action<OnPointerDownEvent> onPointerDown;
    private readonly Action<OnPointerUpEvent> onPointerUp;

    public FingerCursorController()
    {
        onPointerDown = _ => cursor!.SetState(true);
        onPointerUp = _ => cursor!.SetState(false);
    }

    public override void Initialize()
    {
        cursor!.Initialize();
        size = cursor.Transform.Parent?.SceneObject.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
    }

    public override void DeInitialize() => cursor!.DeInitialize();

    public override void SetActive(bool activate) => cursor!.SetActivation(activate);

    protected override void OnCreate() => cursor = GetComponentInChildren<BaseCursor>();

    protected override void OnFirstFrame() => Initialize();

    protected override void OnEnable()
    {
        EventManager.RegisterHandler(onPointerDown);
        EventManager.RegisterHandler(onPointerUp);
    }

    protected override void OnDisable()
    {
        EventManager.UnregisterHandler(onPointerDown);
        EventManager.UnregisterHandler(onPointerUp);
    }

    protected override void OnUpdate()
    {
        var viewport = ViewportPoint(Pointer.Position);
        // With a parent of 1000 by 2000, a viewport point of (0.5, 0.25) becomes (500, 500) from
        // the lower-left corner.
        cursor!.SetPosition(new Vector3(viewport.X * size.X, viewport.Y * size.Y, 0f));
    }

    /// <summary>Through the UI camera; a scene without one is taken as seen across the whole play area.</summary>
    private static Vector2 ViewportPoint(Vector2 screen)
    {
        if (Yurn.GetSystem<CameraSystem>()?.UICamera is { } camera)
        {
            var viewport = camera.ScreenToViewportPoint(new Vector3(screen, 0f));
            return new Vector2(viewport.X, viewport.Y);
        }
        var area = AppInfo.PlayArea.AsRect;
        // A point (300, 500) in an area starting at (100, 100) and sized 400 by 800 gives (0.5,
        // 0.5). An empty area gives zero instead of a division by zero.
        return area.Width > 0f && area.Height > 0f ? (screen - area.Min) / area.Size : Vector2.Zero;
    }
}
