using System.Diagnostics;
using System.Globalization;
using Pulp;
using YurnWorks.Slicables;

namespace SliceAndBlend.GameBench;

/// <summary>
/// What the first copy and the first slice of each fruit kind cost on the main thread against the second ones, each
/// with the frame that follows it (where the pieces' bodies join). A kind the level had already thrown shows no
/// difference; every other kind shows what work is left for its first use.
/// </summary>
internal sealed class FirstUse(GameSession session, PieceFeeder feeder)
{
    public void Print()
    {
        var throwing = session.Thrower.enableThrow;
        session.Thrower.enableThrow = false;
        Console.WriteLine("| kind | first copy ms | second copy ms | first slice ms | second slice ms |");
        Console.WriteLine("|---|---|---|---|---|");
        foreach (var template in session.Thrower.allFruits.Fruits)
        {
            var (firstCopy, firstSlice) = CopyAndSlice(template);
            var (secondCopy, secondSlice) = CopyAndSlice(template);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {template.fruitType} | {firstCopy:0.00} | {secondCopy:0.00} | {firstSlice:0.00} | {secondSlice:0.00} |"));
        }
        session.Thrower.enableThrow = throwing;
    }

    private (double Copy, double Slice) CopyAndSlice(Fruit template)
    {
        feeder.TrimTo(0);
        var start = Stopwatch.GetTimestamp();
        var fruit = SceneObject.Instantiate(template, session.Thrower.Transform);
        fruit.Transform.Position = new System.Numerics.Vector3(0, PieceFeeder.DropHeightNow(), 0);
        session.Host.Step();
        var copied = Stopwatch.GetTimestamp();
        feeder.Slice(fruit);
        session.Host.Step();
        var sliced = Stopwatch.GetTimestamp();
        return (Stopwatch.GetElapsedTime(start, copied).TotalMilliseconds, Stopwatch.GetElapsedTime(copied, sliced).TotalMilliseconds);
    }
}
