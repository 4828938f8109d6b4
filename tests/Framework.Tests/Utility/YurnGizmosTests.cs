/*
 * Reads back the lines that YurnGizmos leaves in DebugDraw. That list and the current colour are
 * static, so the constructor and Dispose both clear them, and counts start from zero in each test.
 */
using System.Numerics;
using Pulp;
using Pulp.Diagnostics;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Tests.Utility;

public sealed class YurnGizmosTests : IDisposable
{
    public YurnGizmosTests() => DebugDraw.Clear();

    public void Dispose() => DebugDraw.Clear();

    [Fact]
    public void AnArcOfTwentyStepsIsARadiusTwentyChordsAndAClosingRadiusInRed()
    {
        var centre = new Vector3(1f, 2f, 3f);

        // The arc is centred on +X, so 90 degrees runs from -45 to +45. One radius out, 20 chords
        // and one radius back make 22 lines.
        YurnGizmos.DrawWireArc(centre, Vector3.UnitX, 90f, 2f);

        var lines = DebugDraw.Lines;
        Assert.Equal(22, lines.Count);
        Assert.All(lines, line => Assert.Equal(Color.Red, line.Color));
        Assert.Equal(centre, lines[0].From);
        AssertNear(centre + 2f * new Vector3(MathF.Cos(-MathF.PI / 4f), 0f, MathF.Sin(-MathF.PI / 4f)), lines[0].To);
        AssertNear(centre + 2f * new Vector3(MathF.Cos(MathF.PI / 4f), 0f, MathF.Sin(MathF.PI / 4f)), lines[^1].From);
        Assert.Equal(centre, lines[^1].To);
    }

    [Fact]
    public void ANegativeStepCountDrawsOneEmptyLine()
    {
        // With no chords to draw, what remains is one line of zero length.
        YurnGizmos.DrawWireArc(Vector3.One, Vector3.UnitZ, 90f, 2f, -1);

        var line = Assert.Single(DebugDraw.Lines);
        Assert.Equal(line.From, line.To);
    }

    [Fact]
    public void ARayKeepsItsColourSet()
    {
        YurnGizmos.DrawRay(Vector3.Zero, Vector3.UnitY, 3f, Color.Green);

        Assert.Equal(new Vector3(0f, 3f, 0f), Assert.Single(DebugDraw.Lines).To);
        // DebugDraw.Color is still green after the call, so later drawing inherits it.
        Assert.Equal(Color.Green, DebugDraw.Color);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} vs {actual}");
}
