/*
 * Launches the given executables in turn, round by round, printing a line per start and then a
 * table with one row per app. Measure stops with exit code 1 at the first failed start, before the
 * table. RunOnce owns the child process and its data folder, while ReadMarker follows the child's
 * output on another thread and reads the shared stopwatch when the marker line arrives.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SliceAndBlend.StartupBench;

/// <summary>Starts each app once per round with a fresh data folder and times it up to the probe's line.</summary>
public static partial class StartupRuns
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public static int Measure(BenchOptions options)
    {
        // Keyed by path, so the paths must differ: ToDictionary throws on a repeated key.
        var results = options.Apps.ToDictionary(app => app, _ => new List<StartupTime>());
        for (var round = 1; round <= options.Runs; round++)
        {
            foreach (var app in options.Apps)
            {
                var time = RunOnce(app);
                if (time is null) return 1;
                results[app].Add(time.Value);
                Console.WriteLine($"round {round}  {app}: {time.Value.WallMs:F0} ms (in app {time.Value.InAppMs:F0} ms, frame {time.Value.Frame})");
            }
        }
        Console.WriteLine();
        Console.WriteLine("median wall ms | min | max | median in-app ms | app");
        foreach (var (app, times) in results)
        {
            double[] wall = [.. times.Select(t => t.WallMs).Order()];
            Console.WriteLine($"{Median(wall),6:F0} | {wall[0]:F0} | {wall[^1]:F0} | {Median([.. times.Select(t => t.InAppMs)]),6:F0} | {app}");
        }
        return 0;
    }

    private static StartupTime? RunOnce(string app)
    {
        var data = Directory.CreateTempSubdirectory("startup-bench-");
        try
        {
            var start = new ProcessStartInfo(app) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment[StartupProbe.Variable] = "1";
            start.Environment["PULP_DATA_DIR"] = data.FullName;
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            // Redirected standard error has to be drained, or a child that fills the pipe would
            // block before its first frame.
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            // ReadLine blocks, so it runs on a task that the wait below can give up on.
            var reading = Task.Run(() => ReadMarker(process.StandardOutput, clock));
            if (!reading.Wait(Timeout) || reading.Result is null)
            {
                Console.Error.WriteLine($"{app} printed no first playable frame within {Timeout.TotalSeconds} s.");
                process.Kill(true);
                return null;
            }
            process.WaitForExit();
            return reading.Result;
        }
        finally
        {
            data.Delete(true);
        }
    }

    private static StartupTime? ReadMarker(StreamReader output, Stopwatch clock)
    {
        while (output.ReadLine() is { } line)
        {
            var match = MarkerLine().Match(line);
            if (match.Success)
                return new StartupTime(clock.Elapsed.TotalMilliseconds, double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        return null;
    }

    /// <summary>
    /// Sorts the caller's array in place and needs at least one value. For 10, 20, 30, 50, mid is 2
    /// and the result (20 + 30) / 2 = 25.
    /// </summary>
    private static double Median(double[] values)
    {
        Array.Sort(values);
        var mid = values.Length / 2;
        return values.Length % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) / 2;
    }

    /// <summary>
    /// Group 1 is the frame number and group 2 the milliseconds; the probe's output format and this
    /// pattern must change together.
    /// </summary>
    [GeneratedRegex("^" + StartupProbe.Marker + @" (\d+) at (\d+) ms$")]
    private static partial Regex MarkerLine();
}

public readonly record struct StartupTime(double WallMs, double InAppMs, int Frame);
