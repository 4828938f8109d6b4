using System.Numerics;
using Pulp;
using YurnWorks.Slicables;
using YurnWorks.Throwers;

namespace SliceAndBlend.GameBench;

/// <summary>
/// Stands in for a busy player: takes the level's own fruits, slices them just above the board so their pieces
/// land on it, and can take the oldest pieces away again (as the despawners do) to hold the count steady.
/// </summary>
internal sealed class PieceFeeder(Thrower thrower)
{
    private const float DropHeight = -0.9f;
    private const float DropHalfWidth = 2.2f;
    private const float ClearOfPile = 1f;

    private readonly Queue<FruitPiece> live = new();
    private readonly Random random = new(7);

    /// <summary>Every piece in play, whoever sliced its fruit (the blade slices thrown fruits too).</summary>
    public static int LivePieces => SceneObject.FindAll<FruitPiece>().Count;

    /// <summary>Where the next fruit is sliced: in the air above the pile, as the blade slices a thrown fruit.</summary>
    public static float DropHeightNow() => MathF.Max(DropHeight, PileTop() + ClearOfPile);

    /// <summary>Slices one of the level's fruits above the board; its pieces join the live ones.</summary>
    public void SliceOne() => SliceOne(DropHeightNow());

    public void SliceOne(float height) => Slice(CopyOne(height));

    /// <summary>A copy of one of the level's fruits, whole, at <paramref name="height"/> above the board.</summary>
    public Fruit CopyOne(float height)
    {
        var template = thrower.spawnFruits[random.Next(thrower.spawnFruits.Count)]!;
        var fruit = SceneObject.Instantiate(template, thrower.Transform);
        fruit.Transform.Position = new Vector3((float)(random.NextDouble() * 2 - 1) * DropHalfWidth, height, 0);
        return fruit;
    }

    /// <summary>Slices <paramref name="fruit"/>; its pieces join the live ones.</summary>
    public void Slice(Fruit fruit)
    {
        fruit.Slice();
        foreach (var piece in fruit.pieces) live.Enqueue(piece);
    }

    private static float PileTop()
    {
        var top = float.NegativeInfinity;
        foreach (var piece in SceneObject.FindAll<FruitPiece>())
            if (piece.onBreakableWood) top = MathF.Max(top, piece.Transform.Position.Y);
        return top;
    }

    /// <summary>Hides the oldest live pieces until at most <paramref name="count"/> are left.</summary>
    public void TrimTo(int count)
    {
        var excess = LivePieces - count;
        while (excess > 0 && live.TryDequeue(out var oldest))
        {
            if (!oldest.SceneObject.ActiveInHierarchy) continue;
            oldest.SceneObject.SetActive(false);
            excess--;
        }
    }
}
