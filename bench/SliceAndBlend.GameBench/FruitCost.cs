using System.Globalization;
using Pulp;
using YurnWorks;
using YurnWorks.Combos;
using YurnWorks.Inputs;

namespace SliceAndBlend.GameBench;

/// <summary>
/// What one fruit allocates on the main thread, stage by stage: its copy from the template, its slice (alone, or as
/// the second fruit of a throw, when it makes a combo), and the frames in which its pieces fly and land beyond what as
/// many frames allocate without it. The thrower is held still meanwhile, and pieces are hidden between fruits so that
/// each lands on an empty board. Medians over the fruits, so that a periodic save does not count.
/// </summary>
internal sealed class FruitCost(GameSession session, PieceFeeder feeder)
{
    // Long enough for the pieces to land and the splash to fade out (2 s of game time).
    private const int FramesAfter = 150;

    public void Print(int fruits)
    {
        var throwing = session.Thrower.enableThrow;
        session.Thrower.enableThrow = false;
        Console.WriteLine($"| bytes per fruit (median of {fruits}) | copy | slice | frames after | total |");
        Console.WriteLine("|---|---|---|---|---|");
        Print("alone", Measure(fruits, combo: false));
        Print("in a combo", Measure(fruits, combo: true));
        session.Thrower.enableThrow = throwing;
    }

    private static void Print(string label, Cost cost) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {label} | {cost.Copy} | {cost.Slice} | {cost.After} | {cost.Copy + cost.Slice + cost.After} |"));

    private Cost Measure(int fruits, bool combo)
    {
        var costs = new List<Cost>(fruits);
        for (var i = 0; i < fruits; i++)
        {
            feeder.TrimTo(0);
            var baseline = FramesBytes();
            if (combo) StartCombo();
            var start = GC.GetAllocatedBytesForCurrentThread();
            var fruit = feeder.CopyOne(PieceFeeder.DropHeightNow());
            var copied = GC.GetAllocatedBytesForCurrentThread();
            feeder.Slice(fruit);
            var sliced = GC.GetAllocatedBytesForCurrentThread();
            costs.Add(new Cost(copied - start, sliced - copied, FramesBytes() - baseline));
        }
        return new Cost(Median(costs, c => c.Copy), Median(costs, c => c.Slice), Median(costs, c => c.After));
    }

    /// <summary>A release, then one fruit already sliced since it: the next slice shows a combo.</summary>
    private static void StartCombo()
    {
        SliceInputEndEvent.Create().Send();
        (SceneObject.FindFirst<ComboController>() ?? throw new InvalidOperationException("The level has no combo controller.")).sliceCount = 1;
    }

    private long FramesBytes()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < FramesAfter; frame++) session.Host.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static long Median(List<Cost> costs, Func<Cost, long> part) => costs.Select(part).Order().ElementAt(costs.Count / 2);

    private readonly record struct Cost(long Copy, long Slice, long After);
}
