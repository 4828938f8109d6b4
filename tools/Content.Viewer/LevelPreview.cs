/*
 * Sets up the game scene, instantiates the level content and writes the thrower, board and blender
 * fields directly, so fruit is thrown without the game flow. Build runs once; when slicing is
 * requested it starts SliceEverything as a routine on the thrower, which keeps cutting the fruit
 * found beneath it.
 */
using System.Numerics;
using Pulp;
using Pulp.Routines;
using SliceAndBlend.Content.Fruits;
using SliceAndBlend.Content.Level;
using SliceAndBlend.Content.Scenes;
using YurnWorks.Environments;
using YurnWorks.Slicables;
using YurnWorks.Throwers;

namespace SliceAndBlend.Content.Viewer;

/// <summary>The level content in the game scene, with the thrower started by hand in place of the game states.</summary>
public static class LevelPreview
{
    public static void Build(bool slice, bool breakBoard)
    {
        GameScene.Build();
        var fruits = FruitCatalogue.Create();
        var content = LevelContent.Build(fruits).Instantiate();
        var thrower = content.GetComponentInChildren<Thrower>()!;
        thrower.spawnFruits.AddRange(new[] { FruitType.Apple, FruitType.Watermelon, FruitType.Orange, FruitType.Banana, FruitType.Pineapple, FruitType.Kiwi }.Select(fruits.GetFruit));
        thrower.minSpawnDuration = 0.25f;
        thrower.maxSpawnDuration = 0.4f;
        thrower.enableThrow = true;
        var board = content.GetComponentInChildren<BreakableWood>()!;
        board.targetPieceCount = breakBoard ? 12 : 40;
        // Splits 100 evenly over the target, so 12 pieces give about 8.33 each and 40 give 2.5.
        // Set the count first, because the blender's share below divides by it too.
        board.pieceBlendValue = 100f / board.targetPieceCount;
        var blender = content.GetComponentInChildren<Blender>()!;
        blender.pieceBlendValue = 100f / board.targetPieceCount;
        board.targetText.SceneObject.SetActive(true);
        if (slice) thrower.StartRoutine(SliceEverything(thrower));
    }

    private static System.Collections.IEnumerator SliceEverything(Thrower thrower)
    {
        while (true)
        {
            yield return new WaitSeconds(0.15f);
            // An inactive whole-mesh object excludes a fruit, as does a height of 0.3 or less.
            foreach (var fruit in thrower.SceneObject.GetComponentsInChildren<Fruit>())
                if (fruit.Transform.Position.Y > 0.3f && fruit.fullMeshCollider.SceneObject.ActiveSelf) fruit.Slice();
        }
    }
}
