/*
 * Drives the level system and checks which list entry it loads, how the current index and the
 * shown number move, and which controller receives the load. Start builds a first scene with the
 * locator, the app system and the level system, and puts the controllers under the level system.
 * Tests then call ConfigureAndLoadLevel and read the loads the controllers recorded. A win is
 * simulated by sending GameWonEvent, which changes the numbers; the next level loads only at the
 * next ConfigureAndLoadLevel.
 */
using System.Collections;
using Pulp;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.GameStates.Events;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Save;

namespace YurnWorks.Tests.Flow;

public sealed class LevelSystemTests : FrameworkFixture
{
    public class TestController : Component, ILevelController
    {
        /// <summary>
        /// Keeps the arguments of each load in call order, so a test can compare both the level and
        /// the previous controller.
        /// </summary>
        public List<(ILevel Level, ILevelController? Previous)> Loads { get; } = new();

        public void LoadLevel(ILevel iLevel, ILevelController? iPreviousLevelController) => Loads.Add((iLevel, iPreviousLevelController));

        public IEnumerator LoadLevelAssetsAndConfiguration()
        {
            yield break;
        }

        public IEnumerator UnLoadLevelAssetsAndConfiguration()
        {
            yield break;
        }
    }

    /// <summary>
    /// Adds nothing to its base; it exists so that a match on the exact class can be told from a
    /// match on a base class.
    /// </summary>
    public sealed class SpecialController : TestController;

    public sealed class OtherController : TestController;

    private LevelSystem Levels => Yurn.GetSystem<LevelSystem>()!;

    /// <summary>
    /// IDs follow the index, so 16 entries run from level-0 to level-15, and all of them name the
    /// same controller class.
    /// </summary>
    private static AllLevels ListOf(int count, Type? controller = null) => new()
    {
        Levels = Enumerable.Range(0, count)
            .Select(i => (BaseLevel)new LevelData { ID = $"level-{i}", levelControllerType = controller ?? typeof(TestController) })
            .ToList(),
    };

    /// <summary>
    /// Returns the controllers in the order of the given types, so tests can pick them by index;
    /// the list is full once the first scene has been built.
    /// </summary>
    private List<TestController> Start(AllLevels levels, params Type[] controllers)
    {
        var made = new List<TestController>();
        StartWith(_ =>
        {
            AddLocator();
            AddSystem<AppSystem>();
            var system = AddSystem<LevelSystem>(s => s.allLeves = levels);
            foreach (var type in controllers)
                made.Add((TestController)new SceneObject(type.Name, system.Transform).AddComponent(type));
        });
        return made;
    }

    [Fact]
    public void ANewPlayerStartsAtIndexOneWithShownNumberOne()
    {
        var list = ListOf(16);
        var controller = Start(list, typeof(TestController))[0];

        Levels.ConfigureAndLoadLevel();

        Assert.Same(list.Levels[1], Levels.CurrentLevel);
        Assert.Equal((1, 1), (Levels.CurrentLevelNumber, Levels.HighestLevelNumber));
        Assert.Equal(new[] { (list.Levels[1] as ILevel, (ILevelController?)null) }, controller.Loads);
    }

    /// <summary>
    /// With 20 entries, shown number 19 plays index 19, 20 goes back to 15, 24 reaches 19 again and
    /// 25 returns to 15. With 16 entries the loop holds index 15 alone, so 15, 16 and 17 all play
    /// it.
    /// </summary>
    [Theory]
    [InlineData(16, new[] { 1, 2, 14, 15, 15, 15 }, new[] { 1, 2, 14, 15, 16, 17 })]
    [InlineData(20, new[] { 1, 18, 19, 15, 19, 15 }, new[] { 1, 18, 19, 20, 24, 25 })]
    public void WinsAdvanceThroughTheListThenLoopFromFifteen(int count, int[] indexes, int[] shownNumbers)
    {
        Start(ListOf(count), typeof(TestController));
        var played = new List<(int Index, int Shown)>();
        for (var shown = 1; shown <= shownNumbers[^1]; shown++)
        {
            Levels.ConfigureAndLoadLevel();
            // Read after the load and before the win, so the pair describes the level being
            // played.
            played.Add((Levels.CurrentLevelNumber, Levels.HighestLevelNumber));
            GameWonEvent.Create(new GameWonState()).Send();
        }

        // Single also fails if a shown number was skipped or came up twice.
        var picked = shownNumbers.Select(n => played.Single(p => p.Shown == n).Index);
        Assert.Equal(indexes, picked);
    }

    [Fact]
    public void WinningChangesOnlyTheNumbers()
    {
        var list = ListOf(20);
        Start(list, typeof(TestController));
        Levels.ConfigureAndLoadLevel();

        GameWonEvent.Create(new GameWonState()).Send();

        Assert.Same(list.Levels[1], Levels.CurrentLevel);
        Assert.Equal((2, 2), (Levels.CurrentLevelNumber, Levels.HighestLevelNumber));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(-1)]
    public void ASavedIndexOutsideTheListBecomesFifteenWithOneError(int savedIndex)
    {
        // The file must exist before Start, since the level system takes its saved numbers from
        // it.
        WriteSaveFile(("Yurn.Level.CurrentLevelNumber", savedIndex), ("Yurn.Level.HighestLevelNumber", 40));
        var list = ListOf(20);
        Start(list, typeof(TestController));

        Levels.ConfigureAndLoadLevel();
        // The first load already replaced the bad index with 15, so this one has nothing to report
        // and the error stays single.
        Levels.ConfigureAndLoadLevel();

        Assert.Single(Log, l => l == "Error: CurrentLevel number is out of index of AllLevels.");
        Assert.Same(list.Levels[15], Levels.CurrentLevel);
        Yurn.GetSystem<SaveSystem>()!.SaveAll();
        // The fallback of 0 differs from 15, so a missing key would fail here too.
        Assert.Equal(15, Yurn.GetSystem<SaveSystem>()!.Get("Yurn.Level.CurrentLevelNumber", 0));
        Assert.Equal(40, Levels.HighestLevelNumber);
    }

    [Fact]
    public void AnUnknownIdStoresMinusOneAndAKnownOneItsIndex()
    {
        Start(ListOf(16), typeof(TestController));

        Levels.SetCurrentLevelNumberViaID("level-7");
        Assert.Equal(7, Levels.CurrentLevelNumber);
        // An unknown ID overwrites the 7 stored just before instead of leaving it.
        Levels.SetCurrentLevelNumberViaID("nope");
        Assert.Equal(-1, Levels.CurrentLevelNumber);
    }

    [Fact]
    public void TheFirstControllerOfTheExactClassLoadsAndIsItsOwnPreviousNextTime()
    {
        // The first controller is passed over for its class and the third because the second
        // already matched.
        var controllers = Start(ListOf(16), typeof(OtherController), typeof(TestController), typeof(TestController));

        Levels.ConfigureAndLoadLevel();
        Levels.ConfigureAndLoadLevel();

        Assert.Empty(controllers[0].Loads);
        Assert.Empty(controllers[2].Loads);
        Assert.Equal(new ILevelController?[] { null, controllers[1] }, controllers[1].Loads.Select(l => l.Previous));
    }

    [Fact]
    public void ALevelNamingASubclassFindsNoControllerAndNothingLoads()
    {
        // The levels ask for SpecialController while the scene holds only its base class, which
        // does not count as a match.
        var controllers = Start(ListOf(16, typeof(SpecialController)), typeof(TestController));

        Levels.ConfigureAndLoadLevel();

        Assert.Null(Levels.CurrentLevelController);
        Assert.Empty(controllers[0].Loads);
    }
}
