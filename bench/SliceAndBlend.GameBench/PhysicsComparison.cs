using System.Diagnostics;
using System.Numerics;
using Pulp;
using Pulp.Physics;

namespace SliceAndBlend.GameBench;

/// <summary>
/// The physics step of the game's world through the engine's layer against the bare library's own step inside it, on
/// exactly the same bodies: whatever the step costs beyond the library's is the layer's (moving bodies and transforms
/// both ways, triggers and kinematic contacts, contact reports). The game's own reactions to contacts (the board
/// counting and bending, the blade slicing) are paused meanwhile, being game work rather than the layer's.
/// </summary>
internal static class PhysicsComparison
{
    /// <returns>Medians per step of the whole step, of the library's step inside it, and of the difference: the layer's own time.</returns>
    public static (double Engine, double Library, double Layer) Run(GameSession session, int steps)
    {
        var module = PhysicsModule.For(session.Host.Engine);
        var paused = new Component[] { session.Board, session.Blade };
        var target = session.Board.targetPieceCount;
        foreach (var component in paused) component.Enabled = false;
        // Paused, the blade would not bounce: it would drift through a wall and out of the field for the rest of the run.
        var blade = session.Blade.m_rigidbody;
        var bladeVelocity = blade.Velocity;
        blade.Velocity = Vector3.Zero;

        var dt = module.Engine.Time.FixedDeltaTime;
        var whole = new double[steps];
        var library = new double[steps];
        var layer = new double[steps];
        for (var i = 0; i < steps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            module.Step(dt);
            whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            library[i] = module.Diagnostics.LibraryStepTime.TotalMilliseconds;
            layer[i] = whole[i] - library[i];
        }

        blade.Velocity = bladeVelocity;
        foreach (var component in paused) component.Enabled = true;
        // Enabling the board reads the level's target again.
        session.Board.targetPieceCount = target;
        return (FrameStats.Percentile(whole, 0.5), FrameStats.Percentile(library, 0.5), FrameStats.Percentile(layer, 0.5));
    }
}
