using Pulp.Templates;
using YurnWorks.Slicables;
using YurnWorks.Systems.Levels.Data;
using static YurnWorks.Slicables.FruitType;

namespace SliceAndBlend.Content.Levels;

/// <summary>
/// The level list. New players start at entry 1 and play resumes at entry 15 after the last, so entry 0 is a
/// warm-up and entries 15 on are the mixed levels that repeat. Each step asks for a few more pieces, throws a
/// little faster, and brings in a new fruit.
/// </summary>
public static class GameLevels
{
    private sealed record Entry(FruitType[] Fruits, int Target, float MinSpawn, float MaxSpawn);

    private static readonly Entry[] Entries =
    [
        new([Apple, Orange], 8, 1.6f, 2.2f),
        new([Apple, Orange], 8, 1.6f, 2.2f),
        new([Apple, Orange, Banana], 12, 1.5f, 2.1f),
        new([Apple, Lemonade, Peach], 14, 1.4f, 2.0f),
        new([Orange, Pear, Strawberry, Strawberry], 14, 1.3f, 1.9f),
        new([Kiwi, Banana, Apple, Lemonade], 16, 1.3f, 1.8f),
        new([Watermelon, Apple, Orange], 22, 1.3f, 1.9f),
        new([Carrot, Cucumber, Banana], 18, 1.2f, 1.7f),
        new([Peach, Mango, Pear, Fig], 20, 1.2f, 1.7f),
        new([Pineapple, Coconut, Orange], 24, 1.2f, 1.6f),
        new([DragonFruit, Kiwi, Strawberry, Fig], 22, 1.1f, 1.6f),
        new([Melon, Grapefruit, Lemonade], 26, 1.1f, 1.5f),
        new([Avacado, Mango, Carambola], 24, 1.0f, 1.5f),
        new([Watermelon, Melon, Pineapple, Coconut], 32, 1.0f, 1.4f),
        new([Carambola, DragonFruit, Fig, Kiwi, Strawberry], 28, 0.9f, 1.4f),
        new([Apple, Orange, Banana, Peach, Pear, Lemonade], 30, 0.9f, 1.3f),
        new([Watermelon, Pineapple, Mango, Kiwi, Strawberry], 34, 0.9f, 1.3f),
        new([Grapefruit, Melon, Coconut, Avacado, Carrot, Cucumber], 36, 0.8f, 1.3f),
        new([DragonFruit, Carambola, Fig, Peach, Mango, Apple], 36, 0.8f, 1.2f),
        new([Watermelon, Melon, Pineapple, Grapefruit, Orange, Banana, Strawberry], 40, 0.8f, 1.2f),
    ];

    /// <summary>Every level plays in the same content template; only the values differ.</summary>
    public static AllLevels Create(Template content, Type levelControllerType)
    {
        var all = new AllLevels();
        for (var i = 0; i < Entries.Length; i++)
        {
            var entry = Entries[i];
            var level = new LevelData
            {
                fruitTypes = [.. entry.Fruits],
                targetPieceCount = entry.Target,
                minSpawnDuration = entry.MinSpawn,
                maxSpawnDuration = entry.MaxSpawn,
                LevelController = content,
                ID = $"Level_{i:00}",
            };
            level.levelControllerType.Type = levelControllerType;
            all.Levels.Add(level);
        }
        return all;
    }
}
