using System.Globalization;
using Pulp.Physics;
using SliceAndBlend.GameBench;

// The real game played headless at several numbers of live pieces, then its physics step against the bare library.
// Usage: dotnet run -c Release --project bench/SliceAndBlend.GameBench [-- --pieces 0,50,150,300 --frames 600 --steps 200]
// --fruit-bytes N first prints what a copied and sliced fruit allocates, averaged over N fruits.
// --first-use first prints what the first copy and slice of each fruit kind cost against the second ones.
// --slowest N also lists each stretch's N slowest frames with the library's stage times in them.
var pieces = Option("--pieces", "0,50,150,300").Split(',').Select(int.Parse).ToArray();
var frames = int.Parse(Option("--frames", "600"), CultureInfo.InvariantCulture);
var steps = int.Parse(Option("--steps", "200"), CultureInfo.InvariantCulture);
var slowest = int.Parse(Option("--slowest", "0"), CultureInfo.InvariantCulture);
var fruitCost = int.Parse(Option("--fruit-bytes", "0"), CultureInfo.InvariantCulture);

using var session = new GameSession();
var feeder = new PieceFeeder(session.Thrower);
var trace = slowest > 0 ? new StepTrace(PhysicsModule.For(session.Host.Engine).Diagnostics) : null;
if (args.Contains("--first-use")) new FirstUse(session, feeder).Print();
var run = new LevelRun(session, feeder, trace);
run.Measure(0, frames / 2);
if (fruitCost > 0) new FruitCost(session, feeder).Print(fruitCost);

Console.WriteLine("| live pieces | median ms | p99 ms | counting-frame median ms (n) | ordinary median ms | bytes/frame mean | bytes/frame median | gen0/gen1/gen2 | physics step engine ms | library ms | ratio | engine beyond library ms |");
Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
var rows = new List<FrameStats>();
foreach (var count in pieces)
{
    var stats = run.Measure(count, frames);
    rows.Add(stats);
    if (slowest > 0) PrintSlowest(stats, slowest);
    var (engine, library, layer) = PhysicsComparison.Run(session, steps);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"| {count} ({stats.LiveAtEnd}) | {stats.Median:0.00} | {stats.P99:0.00} | {stats.CountingMedian:0.00} ({stats.CountingFrames}) | {stats.OrdinaryMedian:0.00} | {stats.MeanBytes:0} | {stats.MedianBytes:0} | {stats.Gen0}/{stats.Gen1}/{stats.Gen2} | {engine:0.000} | {library:0.000} | {engine / library:0.00} | {layer:0.000} |"));
}

// A counting frame always runs a physics step; beside ordinary frames that ran one too.
Console.WriteLine();
Console.WriteLine("| live pieces | counting-frame median ms | ordinary median ms, frames with a physics step |");
Console.WriteLine("|---|---|---|");
foreach (var stats in rows)
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {stats.Pieces} | {stats.CountingMedian:0.00} | {stats.SteppedOrdinaryMedian:0.00} |"));

void PrintSlowest(FrameStats stats, int count)
{
    Console.WriteLine($"  slowest frames at {stats.Pieces} pieces: frame (of its slice cycle) | ms | counted | {StepTrace.Header}");
    foreach (var (sample, index) in stats.Frames.Select((f, i) => (f, i)).OrderByDescending(x => x.f.Milliseconds).Take(count))
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {index} ({index % LevelRun.FramesBetweenSlices}) | {sample.Milliseconds:0.00} | {(sample.Counted ? "yes" : "no")} | {sample.Steps}"));
}

string Option(string name, string fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
}
