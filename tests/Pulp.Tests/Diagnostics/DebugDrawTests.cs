/*
 * Checks that debug lines keep the colour that was current when they were drawn, and that clearing
 * removes lines but not the colour. DebugDraw is static, so the list is cleared before and after
 * each test to keep lines from leaking between them.
 */
using System.Numerics;
using Pulp.Diagnostics;

namespace Pulp.Tests.Diagnostics;

public class DebugDrawTests : IDisposable
{
    public DebugDrawTests() => DebugDraw.Clear();

    public void Dispose() => DebugDraw.Clear();

    [Fact]
    public void LinesAndRaysAreRecordedInTheColourCurrentWhenDrawn()
    {
        DebugDraw.Color = Color.Red;
        DebugDraw.DrawLine(Vector3.Zero, Vector3.UnitX);
        DebugDraw.Color = Color.Yellow;
        DebugDraw.DrawRay(new Vector3(1, 2, 3), new Vector3(0, 2, 0));

        // A ray is stored as a line whose end is origin plus direction: (1, 2, 3) + (0, 2, 0) =
        // (1, 4, 3).
        Assert.Equal(
            [new DebugLine(Vector3.Zero, Vector3.UnitX, Color.Red), new DebugLine(new Vector3(1, 2, 3), new Vector3(1, 4, 3), Color.Yellow)],
            DebugDraw.Lines);
        Assert.Equal(Color.Yellow, DebugDraw.Color);
    }

    [Fact]
    public void ClearEmptiesTheLinesAndKeepsTheColour()
    {
        DebugDraw.Color = Color.Green;
        DebugDraw.DrawLine(Vector3.Zero, Vector3.One);

        DebugDraw.Clear();

        Assert.Empty(DebugDraw.Lines);
        Assert.Equal(Color.Green, DebugDraw.Color);
    }
}
