using System.Diagnostics;
using System.Numerics;
using Pulp.Physics;

namespace SliceAndBlend.GameBench;

/// <summary>
/// Plays the level with a given number of live pieces: fills the board to that number, lets it settle, then measures
/// frames while a fruit is sliced over the pile every second (its pieces are counted as they land, the oldest are
/// taken away first) and the blade is thrown every few seconds.
/// </summary>
/// <param name="trace">When given, each frame also records what the library's steps in it spent.</param>
internal sealed class LevelRun(GameSession session, PieceFeeder feeder, StepTrace? trace = null)
{
    private const int FramesBetweenFills = 6;
    private const int SettleFrames = 120;
    public const int FramesBetweenSlices = 60;
    private const int FramesBetweenThrows = 150;

    private readonly PhysicsDiagnostics physics = PhysicsModule.For(session.Host.Engine).Diagnostics;

    private static readonly (Vector2 From, Vector2 To)[] Throws =
    [
        (new Vector2(270, 500), new Vector2(120, 800)),
        (new Vector2(270, 500), new Vector2(420, 760)),
        (new Vector2(270, 500), new Vector2(250, 200)),
    ];

    public FrameStats Measure(int pieces, int frames)
    {
        Fill(pieces);
        var samples = new List<FrameSample>(frames);
        var (gen0, gen1, gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        IEnumerator<int>? drag = null;
        var throwIndex = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            if (pieces > 0 && frame % FramesBetweenSlices == FramesBetweenSlices / 2)
            {
                // Lost pieces are made up for between frames; the slice of the frame happens within it, as the blade's does.
                while (PieceFeeder.LivePieces < pieces - 5) feeder.SliceOne();
                feeder.TrimTo(pieces - 5);
                var height = PieceFeeder.DropHeightNow();
                samples.Add(MeasureFrame(() => feeder.SliceOne(height)));
                continue;
            }
            if (frame % FramesBetweenThrows == 0)
            {
                var (from, to) = Throws[throwIndex++ % Throws.Length];
                drag = session.Hand.Throwing(from, to).GetEnumerator();
            }
            if (drag is not null && !drag.MoveNext()) drag = null;
            samples.Add(MeasureFrame(null));
        }
        return new FrameStats(pieces, PieceFeeder.LivePieces, samples, GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2);
    }

    private void Fill(int pieces)
    {
        for (var frame = 0; PieceFeeder.LivePieces < pieces; frame++)
        {
            if (frame % FramesBetweenFills == 0) feeder.SliceOne();
            session.Host.Step();
        }
        feeder.TrimTo(pieces);
        for (var frame = 0; frame < SettleFrames; frame++)
        {
            session.Host.Step();
            feeder.TrimTo(pieces);
        }
    }

    /// <param name="within">Runs inside the measured time, before the frame.</param>
    private FrameSample MeasureFrame(Action? within)
    {
        var counted = session.Board.currentPieceCount;
        var steps = physics.StepIndex;
        trace?.Reset();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        within?.Invoke();
        session.Host.Step();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new FrameSample(elapsed, allocated, session.Board.currentPieceCount != counted, physics.StepIndex != steps, trace?.Take());
    }
}
