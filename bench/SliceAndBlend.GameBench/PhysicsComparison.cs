using System.Diagnostics;
using Pulp;
using Pulp.Physics;

namespace SliceAndBlend.GameBench;

/// <summary>
/// The physics step of the game's world through the engine's layer against the bare library's own step on exactly the
/// same bodies: the library's step inside it, timed from its first to its last callback. Whatever the step costs beyond
/// that is the layer's (moving bodies and transforms both ways, triggers and kinematic contacts, contact reports). The
/// game's own reactions to contacts (the board counting and bending, the blade slicing) are paused meanwhile, being
/// game work rather than the layer's.
/// </summary>
internal static class PhysicsComparison
{
    public static (double Engine, double Library) Run(GameSession session, int steps)
    {
        var module = PhysicsModule.For(session.Host.Engine);
        var library = module.World.Jitter;
        long began = 0, ended = 0;
        Jitter2.World.WorldStep onBegan = _ => began = Stopwatch.GetTimestamp();
        Jitter2.World.WorldStep onEnded = _ => ended = Stopwatch.GetTimestamp();
        library.PreStep += onBegan;
        library.PostStep += onEnded;
        var paused = new Component[] { session.Board, session.Blade };
        var target = session.Board.targetPieceCount;
        foreach (var component in paused) component.Enabled = false;

        var dt = module.Engine.Time.FixedDeltaTime;
        var whole = new double[steps];
        var inside = new double[steps];
        for (var i = 0; i < steps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            module.Step(dt);
            whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            inside[i] = Stopwatch.GetElapsedTime(began, ended).TotalMilliseconds;
        }

        foreach (var component in paused) component.Enabled = true;
        // Enabling the board reads the level's target again.
        session.Board.targetPieceCount = target;
        library.PreStep -= onBegan;
        library.PostStep -= onEnded;
        return (FrameStats.Percentile(whole, 0.5), FrameStats.Percentile(inside, 0.5));
    }
}
