/*
 * Turns the command line into a run count and a list of executable paths, or null when --runs
 * lacks a whole number of at least 1, which makes the program print its usage.
 */
namespace SliceAndBlend.StartupBench;

public sealed record BenchOptions(int Runs, IReadOnlyList<string> Apps)
{
    private const int DefaultRuns = 9;

    public static BenchOptions? Parse(IReadOnlyList<string> args)
    {
        var runs = DefaultRuns;
        var apps = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            // The ++i consumes the number after --runs, so it is not taken for an app path.
            if (args[i] != "--runs") apps.Add(Path.GetFullPath(args[i]));
            else if (++i >= args.Count || !int.TryParse(args[i], out runs) || runs < 1) return null;
        }
        if (apps.Count == 0) apps.Add(Path.Combine(AppContext.BaseDirectory, "SliceAndBlend"));
        return new BenchOptions(runs, apps);
    }
}
