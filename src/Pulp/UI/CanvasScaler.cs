using System.Numerics;

namespace Pulp.UI;

public enum CanvasScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}

/// <summary>
/// Scales a screen-space canvas so a layout authored for <see cref="ReferenceResolution"/> holds on any window size:
/// the canvas is that many units wide (match 0), high (match 1), or a logarithmic blend of the two.
/// </summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution = new(1080f, 1920f);
    public float MatchWidthOrHeight;
    /// <summary>The factor used in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor = 1f;

    /// <summary>Screen pixels per canvas unit for a canvas covering <paramref name="pixelSize"/>.</summary>
    public float ScaleFactorFor(Vector2 pixelSize)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || pixelSize.X <= 0 || pixelSize.Y <= 0) return ConstantScaleFactor;
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var widthLog = MathF.Log2(pixelSize.X / ReferenceResolution.X);
        var heightLog = MathF.Log2(pixelSize.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, widthLog + (heightLog - widthLog) * match);
    }
}
