namespace SliceAndBlend.GameBench;

/// <summary>The figures of one measured stretch of frames.</summary>
internal sealed record FrameStats(int Pieces, int LiveAtEnd, IReadOnlyList<FrameSample> Frames, int Gen0, int Gen1, int Gen2)
{
    public double Median => Percentile(Frames.Select(f => f.Milliseconds), 0.5);
    public double P99 => Percentile(Frames.Select(f => f.Milliseconds), 0.99);
    public double MeanBytes => Frames.Average(f => (double)f.Bytes);
    public double MedianBytes => Percentile(Frames.Select(f => (double)f.Bytes), 0.5);
    public int CountingFrames => Frames.Count(f => f.Counted);

    /// <summary>Median of the frames that counted a piece, or NaN when none did.</summary>
    public double CountingMedian => Frames.Any(f => f.Counted) ? Percentile(Frames.Where(f => f.Counted).Select(f => f.Milliseconds), 0.5) : double.NaN;

    public double OrdinaryMedian => Percentile(Frames.Where(f => !f.Counted).Select(f => f.Milliseconds), 0.5);

    /// <summary>
    /// Median of the frames that counted nothing but ran a physics step, as every counting frame does: at 60 frames a
    /// second and 50 steps, one frame in six runs none and costs a fraction of the others.
    /// </summary>
    public double SteppedOrdinaryMedian => Percentile(Frames.Where(f => !f.Counted && f.Stepped).Select(f => f.Milliseconds), 0.5);

    public static double Percentile(IEnumerable<double> values, double quantile)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        var index = (int)Math.Ceiling(quantile * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
