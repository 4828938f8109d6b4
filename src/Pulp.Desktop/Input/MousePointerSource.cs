using Pulp.Application;
using Pulp.Input;
using Raylib_cs;

namespace Pulp.Desktop.Input;

/// <summary>The left mouse button and cursor as the single pointer, turned to bottom-left, y-up pixels.</summary>
internal sealed class MousePointerSource : IPointerSource
{
    public PointerSample Read()
    {
        var p = Raylib.GetMousePosition();
        return new PointerSample(new System.Numerics.Vector2(p.X, AppInfo.ScreenHeight - p.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
    }
}
