namespace Pulp.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn in screen pixels over everything else.</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed in the world facing the render camera at the plane distance, scaled to fill its view.</summary>
    ScreenSpaceCamera,
    /// <summary>A rectangle placed by its own transform in the world.</summary>
    WorldSpace,
}
