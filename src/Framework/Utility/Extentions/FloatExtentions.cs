namespace YurnWorks.Utility.Extentions;

public static class FloatExtentions
{
    /// <summary>The progress is clamped to [0, 1] in single precision; the rest is double precision.</summary>
    public static double Lerp(this float value, double start, double end) => start + (end - start) * Math.Clamp(value, 0f, 1f);
}
