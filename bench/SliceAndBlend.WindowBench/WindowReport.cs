/*
 * Turns the frames held by a FrameRecorder into text, once the run is over. PrintRow condenses
 * them into medians, percentiles and totals, PrintSlowest lists the longest ones, and WriteCsv
 * writes them all. Numbers are formatted with the invariant culture, so a decimal comma can't
 * split a CSV column.
 */
using System.Globalization;
using System.Text;

namespace SliceAndBlend.WindowBench;

/// <summary>Prints a window run as one table row, its slowest frames, or every frame as CSV.</summary>
internal sealed class WindowReport(FrameRecorder recorder, string mode)
{
    /// <summary>A frame longer than this misses a 60 Hz refresh.</summary>
    private const double RefreshMs = 1000.0 / 60;

    public static void PrintHeader()
    {
        Console.WriteLine("| mode | frames | wall median ms | wall p99 ms | wall max ms | frames > 16.7 ms | update median ms | draw median ms | swap median ms | main CPU median ms | main CPU p99 ms | bytes/frame median | bytes/frame mean | gen0/1/2 in play | gen0/1/2 all | mesh draws median | vertices median | process CPU cores |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
    }

    /// <summary>
    /// Needs at least one recorded frame, since Max and Average throw on an empty array. The
    /// update, draw and swap medians are taken separately, so they need not add up to the wall
    /// median.
    /// </summary>
    public void PrintRow()
    {
        var frames = recorder.Frames.ToArray();
        var wall = frames.Select(f => f.WallMs).ToArray();
        var mainCpu = frames.Select(f => f.MainCpuMs).ToArray();
        // Total CPU time over total elapsed time, waits included: 30 ms of CPU across 20 ms is 1.5
        // cores. Dividing the sums lets long frames weigh more than an average of per-frame ratios
        // would.
        var cores = frames.Sum(f => f.ProcessCpuMs) / frames.Sum(f => f.IntervalMs);
        PrintHeader();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {mode} | {frames.Length} | {Median(wall):0.00} | {Percentile(wall, 0.99):0.00} | {wall.Max():0.00} | {wall.Count(w => w > RefreshMs)} | {Median(frames.Select(f => f.UpdateMs)):0.00} | {Median(frames.Select(f => f.DrawMs)):0.00} | {Median(frames.Select(f => f.SwapMs)):0.00} | {Median(mainCpu):0.00} | {Percentile(mainCpu, 0.99):0.00} | {Median(frames.Select(f => (double)f.Bytes)):0} | {frames.Average(f => (double)f.Bytes):0} | {string.Join('/', recorder.PlayCollections)} | {string.Join('/', recorder.AllCollections)} | {Median(frames.Select(f => (double)f.MeshDraws)):0} | {Median(frames.Select(f => (double)f.Vertices)):0} | {cores:0.00} |"));
    }

    public void PrintSlowest(int count)
    {
        Console.WriteLine("  slowest frames: index | phase | wall ms | update | draw | swap | main CPU | bytes | mesh draws | vertices");
        var frames = recorder.Frames.ToArray();
        // The index is attached before sorting, so it is the frame's place in the run and matches
        // the index column of the CSV.
        foreach (var (f, i) in frames.Select((f, i) => (f, i)).OrderByDescending(x => x.f.WallMs).Take(count))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {i} | {f.Phase} | {f.WallMs:0.00} | {f.UpdateMs:0.00} | {f.DrawMs:0.00} | {f.SwapMs:0.00} | {f.MainCpuMs:0.00} | {f.Bytes} | {f.MeshDraws} | {f.Vertices}"));
    }

    public void WriteCsv(string path)
    {
        var text = new StringBuilder("index,phase,wall_ms,update_ms,draw_ms,swap_ms,main_cpu_ms,bytes,mesh_draws,vertices,process_cpu_ms,interval_ms\n");
        var frames = recorder.Frames;
        for (var i = 0; i < frames.Length; i++)
        {
            var f = frames[i];
            text.Append(CultureInfo.InvariantCulture,
                $"{i},{f.Phase},{f.WallMs:0.000},{f.UpdateMs:0.000},{f.DrawMs:0.000},{f.SwapMs:0.000},{f.MainCpuMs:0.000},{f.Bytes},{f.MeshDraws},{f.Vertices},{f.ProcessCpuMs:0.000},{f.IntervalMs:0.000}\n");
        }
        File.WriteAllText(path, text.ToString());
    }

    private static double Median(IEnumerable<double> values) => Percentile(values, 0.5);

    /// <summary>
    /// Nearest rank, without interpolation, so the result is a value that was measured. Of 4 values
    /// the median is the second smallest (ceil(2) - 1 = 1), and of 10 values the 0.99 quantile is
    /// the largest (ceil(9.9) - 1 = 9). No values give NaN.
    /// </summary>
    private static double Percentile(IEnumerable<double> values, double quantile)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        var index = (int)Math.Ceiling(quantile * sorted.Length) - 1;
        // A quantile of 0 would give index -1, which the clamp turns into the smallest value.
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
