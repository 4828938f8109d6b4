/*
 * Plays a scripted pointer through the engine one step at a time and records what the static
 * Pointer reports after each step. Each row of the expected list belongs to one call of the local
 * Step, so a change to the script needs a matching row.
 */
using System.Numerics;
using Pulp.Input;

namespace Pulp.Tests.Input;

public class PointerTests : EngineFixture
{
    [Fact]
    public void PressMoveAndReleaseAreSeenForExactlyOneFrameEach()
    {
        var mouse = new SimulatedPointer();
        Host.Engine.AddModule(new InputModule(mouse), FramePhase.Input);
        Host.Start();
        var frames = new List<(bool Pressed, bool Down, bool Released, Vector2 Delta)>();
        void Step()
        {
            Host.Step();
            frames.Add((Pointer.PressedThisFrame, Pointer.IsDown, Pointer.ReleasedThisFrame, Pointer.Delta));
        }

        mouse.MoveTo(new Vector2(100, 200));
        Step();
        mouse.Press();
        Step();
        mouse.MoveTo(new Vector2(130, 160));
        Step();
        mouse.Release();
        Step();
        Step();

        // Moving from (100, 200) to (130, 160) gives the delta (30, -40).
        Assert.Equal(
        [
            (false, false, false, Vector2.Zero),
            (true, true, false, Vector2.Zero),
            (false, true, false, new Vector2(30, -40)),
            (false, false, true, Vector2.Zero),
            (false, false, false, Vector2.Zero),
        ], frames);
        Assert.Equal(new Vector2(130, 160), Pointer.Position);
    }
}
