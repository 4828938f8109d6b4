/*
 * Tests the board that counts fruit pieces, bends a step for each and breaks when the target is
 * reached. Some tests call AddFruitPiece with loose pieces to check the arithmetic, while others
 * drop bodies and let contacts do the counting. The level is made current before Board is called,
 * since the board's label, bend step and breaking point depend on it. After the break the tests
 * follow the event, the swap from bending mesh to planks, and the win that comes later.
 */
using System.Numerics;
using Pulp;
using YurnWorks.Environments.Events;
using YurnWorks.Systems;
using YurnWorks.Systems.GameStates;
using static Game.Tests.Environments.BoardParts;
using static Game.Tests.Parts;

namespace Game.Tests.Environments;

public sealed class BreakableWoodTests : GameFixture
{
    [Fact]
    public void TheBoardFitsTheScreenAndShowsItsTargetOnceTheGameIsPlaying()
    {
        UseLevel(Level(targetPieceCount: 30));
        var board = Board();

        // The factor 1080 / 1920 is 0.5625, so the board's x scale is about 1.4906 and the
        // backdrop's is 1.125.
        Assert.Equal(1080f / 1920f * 2.65f, board.Transform.LocalScale.X, 4);
        Assert.Equal(new Vector3(1080f / 1920f * 2f, 1f, 3.1f), board.background.LocalScale);
        // The label has left the board, so the board's x scale does not stretch it; its world
        // position stays as authored.
        Assert.Null(board.targetText.Transform.Parent);
        Assert.Equal(new Vector3(0f, 2f, 0f), board.targetText.Transform.Position);
        Assert.Equal("0 / 30", board.targetText.Text);
        Assert.False(board.targetText.SceneObject.ActiveSelf);
        Assert.False(board.piecesParent.ActiveSelf);

        StartPlaying();

        Assert.True(board.targetText.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The step is 100 / target as a whole number: 30 gives 3, 40 gives 2 (from 2.5) and 8 gives 12
    /// (from 12.5). The last bend is step times target, such as 30 * 3 = 90, so the break must
    /// follow the count and not a bend of 100. A target of 0 acts like 1.
    /// </summary>
    [Theory]
    [InlineData(30, new[] { 3f, 6f, 9f }, 90f)]
    [InlineData(40, new[] { 2f, 4f, 6f }, 80f)]
    [InlineData(8, new[] { 12f, 24f, 36f }, 96f)]
    [InlineData(0, new[] { 100f }, 100f)]
    public void EachPieceBendsTheBoardByTheRoundedStepUntilItBreaksAtTheTarget(int target, float[] firstBends, float finalBend)
    {
        UseLevel(Level(targetPieceCount: target));
        var board = Board();
        var breaks = Listen<BreakableWoodBrakeEvent>();
        var bends = new List<float>();
        // Two more than the break needs, so the last one is still uncounted when the board is
        // broken.
        var pieces = Enumerable.Range(0, Math.Max(target, 1) + 2).Select(Loose).ToList();

        for (var i = 0; i < Math.Max(target, 1); i++)
        {
            // Checked before each add, so a break that comes even one piece early fails.
            Assert.Empty(breaks);
            board.AddFruitPiece(pieces[i]);
            bends.Add(board.Bend());
        }

        Assert.Equal(firstBends, bends.Take(firstBends.Length));
        Assert.Equal(finalBend, bends[^1]);
        Assert.Single(breaks);
        Assert.True(board.broken && board.gameEnd);
        Assert.False(board.skinnedMeshRenderer.SceneObject.ActiveSelf);
        Assert.True(board.piecesParent.ActiveSelf);

        // Adding the same piece twice after the break raises the count once, giving "31 / 30" for
        // a target of 30, and sends no second event.
        board.AddFruitPiece(pieces[^1]);
        board.AddFruitPiece(pieces[^1]);
        Assert.Single(breaks);
        Assert.Equal($"{Math.Max(target, 1) + 1} / {target}", board.targetText.Text);
        Assert.True(pieces[^1].OnBreakableWood);
    }

    /// <summary>
    /// With a target of 5 each piece bends the board by 20. The resting piece counts too, so 1, 2
    /// or 3 more give 40, 60 or 80, and the board never breaks.
    /// </summary>
    [Theory]
    [InlineData(-2.2f, 1)]
    [InlineData(-0.9f, 2)]
    [InlineData(1.3f, 3)]
    [InlineData(2.6f, 3)]
    public void APieceAsleepOnTheBoardSinksWithItsBendAndRestsOnTheBentSurface(float x, int counted)
    {
        UseLevel(Level(targetPieceCount: 5));
        var board = Board();
        var piece = Piece("resting", new Vector3(x, 0.5f, 0f));
        RunSeconds(3f);
        // The body must be asleep first: the point is that it still follows a surface that moves
        // away beneath it.
        Assert.True(piece.m_rigidbody.IsSleeping, "the piece came to rest and sleeps");
        Assert.Equal(1, board.currentPieceCount);

        for (var i = 0; i < counted; i++) board.AddFruitPiece(Loose(i));
        RunSeconds(1.5f);

        var position = piece.Transform.Position;
        // SagAt works in unscaled board units, so the world x is divided by the board's scale. At
        // x 1.3 and bend 80 the local x is 0.872, the sag 0.113 * 0.8 = 0.090 and the surface lies
        // near y 0.010.
        var surface = Top - SagAt(position.X / board.Transform.LossyScale.X) * board.Bend() / 100f;
        // A 0.3 box lying on the gentle slope has its centre a hair more than 0.15 above the surface.
        Assert.InRange(position.Y - surface, 0.14f, 0.165f);
    }

    [Fact]
    public void PiecesLandingOnTheBoardOrOnCountedPiecesCountOnceAndWholeFruitsAreCrushed()
    {
        UseLevel(Level(targetPieceCount: 30));
        var board = Board();
        var floor = Make("Floor", new Vector3(10f, -0.1f, 0f));
        Box(floor, new Vector3(4f, 0.2f, 1f));

        // Two stacks of two: one over the board, one over a floor at x 10 that the board does not
        // reach. The upper piece counts only where the lower one was counted.
        var onBoard = Piece("onBoard", new Vector3(0f, 1f, 0f));
        var onCounted = Piece("onCounted", new Vector3(0f, 2.5f, 0f));
        var offBoard = Piece("offBoard", new Vector3(10f, 1f, 0f));
        var onUncounted = Piece("onUncounted", new Vector3(10f, 2.5f, 0f));
        var fruit = Slicables.FruitTemplates.Spawn(new Vector3(1.5f, 1f, 0f));
        // Spawned fruits hang still by default, so gravity is switched on to bring this one down
        // onto the board.
        fruit.m_rigidbody.UseGravity = true;
        RunSeconds(3f);

        Assert.Equal(new[] { onBoard, onCounted }.ToHashSet(), board.fruitPieces.ToHashSet());
        Assert.Equal(2, board.currentPieceCount);
        Assert.Equal("2 / 30", board.targetText.Text);
        Assert.Same(board, onCounted.breakableWood);
        Assert.False(offBoard.OnBreakableWood || onUncounted.OnBreakableWood);
        Assert.True(fruit.crashParticle.ActiveSelf);
        Assert.True(onCounted.Transform.Position.Y > onBoard.Transform.Position.Y + 0.2f, "the second piece rests on the first");
    }

    [Fact]
    public void TheLevelIsWonTwoSecondsOfGameTimeAfterTheBreak()
    {
        UseLevel(Level(targetPieceCount: 1));
        var states = StartPlaying();
        var board = Board();
        // At half speed the two game seconds take four real ones: 3.9 is just too early and 4.1 is
        // past the win.
        Time.TimeScale = 0.5f;

        board.AddFruitPiece(Loose(0));
        RunSeconds(3.9f);
        Assert.True(states.IsGamePlaying);
        RunSeconds(0.2f);

        Assert.True(Yurn.GetSystem<GameStateSystem>()!.IsGameWon);
        Assert.Equal(1, states.GamesWon);
    }

    [Fact]
    public void WithoutLevelDataTheLabelKeepsItsTextAndTheFirstPieceBreaksTheBoard()
    {
        UseLevel(new YurnWorks.Systems.Levels.Data.BonusLevelData());
        var board = Board();
        var breaks = Listen<BreakableWoodBrakeEvent>();

        Assert.Equal("authored", board.targetText.Text);
        board.AddFruitPiece(Loose(0));

        Assert.Single(breaks);
        // Without level data the bend stays 0 even though the board breaks, unlike a target of 0,
        // which bends it to 100.
        Assert.Equal(0f, board.Bend());
    }

    [Fact]
    public void AfterTheBreakWholeFruitsAreNoLongerCrushed()
    {
        UseLevel(Level(targetPieceCount: 1));
        var board = Board();
        board.AddFruitPiece(Loose(0));
        // Placed low enough to overlap the counting volume at once, so a tenth of a second is
        // enough to show that no crush follows.
        var fruit = Slicables.FruitTemplates.Spawn(new Vector3(0f, 0.2f, 0f));
        RunSeconds(0.1f);

        Assert.False(fruit.crashParticle.ActiveSelf);
    }
}
