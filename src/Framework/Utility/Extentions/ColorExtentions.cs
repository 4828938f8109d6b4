using Pulp;

namespace YurnWorks.Utility.Extentions;

public static class ColorExtentions
{
    /// <summary>The colour with another alpha, not clamped.</summary>
    public static Color SetAlpha(this Color color, float alphaValue) => color with { A = alphaValue };
}
