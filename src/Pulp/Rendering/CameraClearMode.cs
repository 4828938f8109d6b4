namespace Pulp.Rendering;

public enum CameraClearMode
{
    /// <summary>Fill the viewport with the background colour and clear depth.</summary>
    Color,
    /// <summary>Keep what earlier cameras drew; clear depth only.</summary>
    DepthOnly,
    /// <summary>Clear nothing.</summary>
    Nothing,
}
