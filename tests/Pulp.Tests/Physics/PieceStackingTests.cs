/*
 * Checks that piled bodies settle, sleep and wake as they should, using the bendable board and
 * seeded hull pieces of PieceScene as well as plain boxes. The tests build a scene, step it for a
 * fixed time and then judge positions, sleep state or logged contacts. Surface checks must pass
 * SurfaceHeight the same bend that the board's current mesh was built with, or they measure
 * against the wrong surface.
 */
using System.Numerics;
using Pulp.Hosting;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

public class PieceStackingTests : PhysicsFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThirtyPiecesComeToRestOnTheBoardWithinFiveSeconds(bool bendBoardMidRun)
    {
        var board = PieceScene.Board();
        var pieces = PieceScene.DropPieces(30, seed: 7, spacing: 0.3f);
        var bend = 0f;
        for (var step = 0; step < 250; step++)
        {
            // Step 60 is 1.2 s in, while the pile is still young; the remaining 190 steps leave
            // 3.8 s to settle on the sagging surface.
            if (bendBoardMidRun && step == 60)
            {
                bend = 0.15f;
                board.Mesh = PieceScene.BoardMesh(bend);
            }
            Host.Step();
        }

        foreach (var piece in pieces)
        {
            var p = piece.Transform.Position;
            var bottom = PieceScene.Bottom(piece);
            Assert.True(MathF.Abs(p.X) < PieceScene.BoardHalfWidth && MathF.Abs(p.Z) < PieceScene.BoardHalfDepth, $"{piece.SceneObject.Name} left the board: {p}");
            // The surface is sampled under the piece's own x: with a bend of 0.15 it lies at -0.15
            // for x = 0 and at -0.1125 for x = 1. The 0.05 allows for slight penetration.
            Assert.True(bottom > PieceScene.SurfaceHeight(p.X, bend) - 0.05f, $"{piece.SceneObject.Name} sank through the board: bottom {bottom} at {p}");
            Assert.True(piece.IsSleeping || (piece.Velocity.Length() < 0.05f && piece.AngularVelocity.Length() < 0.2f),
                $"{piece.SceneObject.Name} still moves: {piece.Velocity}, {piece.AngularVelocity}");
        }
        // A piece whose lowest point is more than 0.08 above the board is held up by another
        // piece, which proves that a real pile formed and not one flat layer.
        var restingOnOthers = pieces.Count(p => PieceScene.Bottom(p) > PieceScene.SurfaceHeight(p.Transform.Position.X, bend) + 0.08f);
        Assert.True(restingOnOthers >= 3, $"only {restingOnOthers} pieces rest on other pieces");
    }

    [Fact]
    public void TheSameDropGivesTheSameResultTwice()
    {
        // Each run has its own host and reseeds the pieces with 3, so both start alike. Positions
        // are copied to an array before the module is disposed, and they are compared exactly,
        // without a tolerance.
        Vector3[] Run()
        {
            var host = new HeadlessHost(Step);
            host.Start();
            PieceScene.Board();
            var pieces = PieceScene.DropPieces(12, seed: 3);
            host.Step(150);
            var positions = pieces.Select(p => p.Transform.Position).ToArray();
            PhysicsModule.For(host.Engine).Dispose();
            return positions;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void APieceAsleepOnAnotherFallsWhenThatOneIsTakenAway()
    {
        var ground = Make("ground", new Vector3(0f, -0.5f, 0f));
        Box(ground, new Vector3(10f, 1f, 10f));
        var under = Make("under", new Vector3(0f, 0.5f, 0f));
        Box(under, Vector3.One);
        Body(under);
        var top = Make("top", new Vector3(0f, 1.5f, 0f));
        Box(top, Vector3.One);
        var resting = Body(top);
        RunSeconds(3f);
        Assert.True(resting.IsSleeping);

        // The upper box is asleep at this point, so it falls only if losing its support wakes it.
        // It should drop one unit, from a centre of about 1.5 to 0.5.
        under.SetActive(false);
        RunSeconds(1f);

        Assert.InRange(top.Transform.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void ReplacingTheBoardMeshUnderARestingPieceKeepsItsContact()
    {
        var board = PieceScene.Board();
        var boardLog = board.SceneObject.AddComponent<ContactLog>();
        var piece = PieceScene.DropPieces(1, seed: 1)[0];
        RunSeconds(2f);
        Assert.True(piece.IsSleeping);
        // One more begin than end means exactly one contact is still open, however often the piece
        // bounced before it settled.
        Assert.Equal(boardLog.Count("begin") - 1, boardLog.Count("end"));
        var settled = boardLog.Entries.ToArray();

        // A rebuild that leaves the surface within the contact margin is not a new contact.
        board.Mesh = PieceScene.BoardMesh(0f);
        RunSeconds(0.5f);
        board.Mesh = PieceScene.BoardMesh(0.004f);
        RunSeconds(0.5f);

        // Comparing the whole log also catches an end followed by a new begin, which would leave
        // the number of open contacts unchanged.
        Assert.Equal(settled, boardLog.Entries);
        Assert.True(PieceScene.Bottom(piece) > PieceScene.SurfaceHeight(piece.Transform.Position.X, 0.004f) - 0.03f);
    }
}
