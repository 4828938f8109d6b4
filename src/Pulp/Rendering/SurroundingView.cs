using Pulp.Application;

namespace Pulp.Rendering;

/// <summary>
/// Makes the camera on its object show, over the whole window, the view of <see cref="Follows"/> widened to the window:
/// the same pixels where the play area is, and what would lie beyond its edges around it. It stands where it is put
/// (a child of the followed camera follows its moves) and is switched off while the play area fills the window.
/// </summary>
public sealed class SurroundingView : Component
{
    public Camera? Follows;

    [NonSerialized] private Camera? own;

    protected internal override void OnCreate()
    {
        own = GetComponent<Camera>();
        Fit();
    }

    protected internal override void OnLateUpdate() => Fit();

    private void Fit()
    {
        if (own is null || !Alive(Follows)) return;
        var area = AppInfo.PlayArea;
        var window = AppInfo.Window;
        own.FillsWindow = true;
        own.Enabled = area != window && area.Height > 0;
        if (!own.Enabled) return;
        own.Orthographic = Follows!.Orthographic;
        var stretch = window.Height / area.Height;
        own.OrthographicSize = Follows.OrthographicSize * stretch;
        own.FieldOfView = 2f * MathF.Atan(MathF.Tan(Follows.FieldOfView * MathF.PI / 360f) * stretch) * 180f / MathF.PI;
    }
}
