using Pulp.Application;

namespace Pulp.Rendering;

/// <summary>
/// Makes the camera on its object draw over the whole window, switched off while the play area fills the window. With
/// <see cref="Follows"/> it shows that camera's view widened to the window: the same pixels where the play area is, and
/// what would lie beyond its edges around it; it stands where it is put (a child of the followed camera follows its moves).
/// </summary>
public sealed class SurroundingView : Component
{
    /// <summary>The camera whose view is widened; none leaves the camera's own view as it is.</summary>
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
        if (own is null) return;
        var area = AppInfo.PlayArea;
        var window = AppInfo.Window;
        own.FillsWindow = true;
        own.Enabled = area != window && area.Height > 0;
        if (!own.Enabled || !Alive(Follows)) return;
        own.Orthographic = Follows!.Orthographic;
        var stretch = window.Height / area.Height;
        own.OrthographicSize = Follows.OrthographicSize * stretch;
        own.FieldOfView = 2f * MathF.Atan(MathF.Tan(Follows.FieldOfView * MathF.PI / 360f) * stretch) * 180f / MathF.PI;
    }
}
