using System.Collections;
using Pulp;
using Pulp.Routines;
using Pulp.UI;
using YurnWorks.Systems.Windows;

namespace YurnWorks.Systems.PopUp;

/// <summary>
/// A window over the main interface that closes when its background is tapped and destroys itself at the end of
/// the frame in which it finished disappearing: every opening is a fresh copy.
/// </summary>
public abstract class BasePopUp : BaseWindow, IPopUp
{
    [NonSerialized] private RectTransform? _contentsRectTransform;
    [NonSerialized] private Graphic? _backGroundGraphic;
    [NonSerialized] private Button? _backgroundButton;
    [NonSerialized] private Routine? destroyCoroutine;

    /// <summary>The panel holding the contents: the pop-up's first child.</summary>
    protected RectTransform contentsRectTransform => _contentsRectTransform ??= RectTransform.Require(Transform.GetChild(0).SceneObject);

    protected Graphic? backgroundGraphic => _backGroundGraphic ??= GetComponent<Graphic>();

    protected Button? backgroundButton => _backgroundButton ??= GetComponentInChildren<Button>();

    public virtual void OnBackgroundTap() => Disappear();

    public override void Initialize() => backgroundButton?.OnClick.AddListener(() => OnBackgroundTap());

    protected override void OnDisappearingComplete() => destroyCoroutine ??= StartRoutine(DestroyAtEndOfFrame());

    private IEnumerator DestroyAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (SceneObject.IsAlive) Destroy(SceneObject);
        destroyCoroutine = null;
    }
}
