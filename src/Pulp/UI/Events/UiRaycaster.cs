using System.Numerics;

namespace Pulp.UI;

/// <summary>Pointer hit tests across the running engine's canvases, from the top of the draw order down.</summary>
public static class UiRaycaster
{
    private static readonly List<Canvas> Canvases = new();

    /// <summary>The topmost raycast-target graphic under <paramref name="screenPoint"/> (pixels, bottom-left origin).</summary>
    public static Graphic? TopmostAt(Vector2 screenPoint)
    {
        var canvases = Canvases;
        Canvas.CollectInDrawOrder(canvases);
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            canvases[i].UpdatePlacement();
            var hit = CanvasHitTester.TopmostAt(canvases[i], screenPoint);
            if (hit is not null) return hit;
        }
        return null;
    }
}
