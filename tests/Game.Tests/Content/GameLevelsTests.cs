/*
 * Checks the level list as data, without loading a level. The constructor passes an empty template
 * and this class's own type to GameLevels.Create, and the tests expect each level to hand back
 * those same two.
 */
using Pulp.Hosting;
using Pulp.Templates;
using SliceAndBlend.Content.Fruits;
using SliceAndBlend.Content.Levels;
using YurnWorks.Systems.Levels.Data;

namespace Game.Tests.Content;

public class GameLevelsTests
{
    private readonly AllLevels levels;
    private readonly Template content;

    public GameLevelsTests()
    {
        // Created for its side effect alone, ahead of the template and the levels.
        _ = new HeadlessHost();
        content = Template.Build("Level Content", _ => { });
        levels = GameLevels.Create(content, typeof(GameLevelsTests));
    }

    [Fact]
    public void TheListHoldsTheLoopedLevelsAndNoEmptyEntry()
    {
        // Entries count from zero, so entry 15 needs at least 16 levels.
        Assert.True(levels.Levels.Count >= 16, "play resumes at entry 15 after the last");
        Assert.All(levels.Levels, Assert.NotNull);
        Assert.Equal(levels.Levels.Count, levels.Levels.Select(l => l.ID).Distinct().Count());
    }

    [Fact]
    public void EveryLevelIsPlayable() => Assert.All(levels.Levels.Cast<LevelData>(), level =>
    {
        Assert.NotEmpty(level.fruitTypes);
        Assert.All(level.fruitTypes, t => Assert.Contains(FruitLooks.All, l => l.Type == t));
        Assert.True(level.targetPieceCount > 0);
        // Using the maximum as the upper bound also proves that it is not below the minimum.
        Assert.InRange(level.minSpawnDuration, 0.1f, level.maxSpawnDuration);
        Assert.Same(content, level.LevelController);
        Assert.Equal(typeof(GameLevelsTests), level.LevelControllerType);
    });

    [Fact]
    public void TheLevelsAfterTheWarmUpGrowNoEasier()
    {
        // The first level is skipped as the warm-up. From there the shortest wait between throws
        // may stay equal or shrink, but not grow.
        var played = levels.Levels.Cast<LevelData>().Skip(1).ToList();
        for (var i = 1; i < played.Count; i++)
            Assert.True(played[i].minSpawnDuration <= played[i - 1].minSpawnDuration, $"{played[i].ID} throws no slower than the one before");
    }
}
