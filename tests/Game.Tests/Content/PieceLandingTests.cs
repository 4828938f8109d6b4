using System.Numerics;
using Pulp;
using Pulp.Physics;
using SliceAndBlend.Content.Fruits;
using SliceAndBlend.Content.Level;
using YurnWorks.Slicables;

namespace Game.Tests.Content;

/// <summary>The level's own board and the pieces of its own fruits, hitting it faster than any throw or fall in a level.</summary>
public sealed class PieceLandingTests : GameFixture
{
    private static readonly FruitType[] Kinds = [FruitType.Strawberry, FruitType.Banana, FruitType.Kiwi, FruitType.Watermelon];

    [Theory]
    [InlineData(4f, 0f)]
    [InlineData(12f, 0f)]
    [InlineData(25f, 0f)]
    [InlineData(12f, 100f)]
    // Fast, yet short of the speed at which most pieces are swept against the board: the deepest landings left to the contact alone.
    [InlineData(17f, 0f)]
    [InlineData(17f, 100f)]
    [InlineData(25f, 100f)]
    public void NoPieceFallsThroughTheBoardAtAnySpeedALevelProduces(float speed, float bend)
    {
        UseLevel(Level(targetPieceCount: 1000));
        GameLayers.Apply(Physics.Layers);
        var level = new SceneObject("Level");
        level.SetActive(false);
        var board = BoardBuilder.Build(level.Transform, new SceneObject("Backdrop").Transform);
        level.SetActive(true);
        board.skinnedMeshRenderer.SetBlendShapeWeight(0, bend);
        board.boardCollider.Follow(bend);
        var catalogue = FruitCatalogue.Create();
        var pieces = new List<FruitPiece>();
        for (var i = 0; i < Kinds.Length; i++)
        {
            var fruit = SceneObject.Instantiate(catalogue.GetFruit(Kinds[i])!, level.Transform);
            fruit.Transform.Position = PlayField.Board + new Vector3(-1.2f + 0.8f * i, 1.2f, 0f);
            fruit.Slice();
            foreach (var piece in fruit.pieces) piece.SetVelocity(new Vector3(0f, -speed, 0f));
            pieces.AddRange(fruit.pieces);
        }

        RunSeconds(1.5f);

        // Under the fully bent board's lowest point lies only the way out of the field; a piece that bounced off an end
        // of the board falls past it there.
        var underBoard = PlayField.Board.Y - 0.16f - 0.45f;
        var halfWidth = board.boardCollider.flatTop[^1].X * board.Transform.LossyScale.X;
        Assert.All(pieces, piece => Assert.True(piece.Transform.Position.Y > underBoard || MathF.Abs(piece.Transform.Position.X) > halfWidth,
            $"{piece.SceneObject.Name} of {piece.Transform.Parent!.Parent!.SceneObject.Name} fell through to {piece.Transform.Position}"));
        Assert.True(pieces.Count(p => p.OnBreakableWood) >= pieces.Count * 3 / 4, "most pieces landed on the board and were counted");
    }
}
