/*
 * Checks the order of steps in a level load: memory clean-up, unloading, the game scene, new
 * content, and the loading window's fades around them. Start builds a level list and the systems,
 * and the first load then runs by itself. Handlers write each step into Record together with the
 * window's state at that moment, so one list comparison covers both order and visibility.
 * LoadAgain repeats the load for whichever level is current, so a test calls IncreaseLevel first
 * when it wants the next one.
 */
using System.Numerics;
using Pulp;
using Pulp.Pooling;
using Pulp.Templates;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.InGamePoolSystem;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Levels.Events;
using YurnWorks.Systems.Levels.LevelController;
using YurnWorks.Systems.Levels.Managers;

namespace YurnWorks.Tests.Flow;

public sealed class LevelControllerTests : SceneFlowFixture
{
    public sealed class Pooled : Component;

    public sealed class PieceController : BaseInGamePoolController<Pooled>;

    private readonly List<DefaultLevelController> copies = new();
    /// <summary>
    /// Taken by the field initializer, before the constructor replaces the delegate, so it still
    /// holds the previous one.
    /// </summary>
    private readonly Func<Pulp.Routines.IWaitable> releaseAssets = AppSystem.ReleaseUnusedAssets;

    public LevelControllerTests()
    {
        // Notes the call and then passes it on, so the load still waits for the real release.
        AppSystem.ReleaseUnusedAssets = () =>
        {
            Record.Add("clean-memory");
            return releaseAssets();
        };
    }

    public override void Dispose()
    {
        // The delegate is static; without this, later tests would go on writing to this test's
        // record.
        AppSystem.ReleaseUnusedAssets = releaseAssets;
        base.Dispose();
    }

    /// <summary>
    /// Tells apart a window that does not exist, one that exists but is not visible, and one that
    /// is visible.
    /// </summary>
    private string FadeState => Loading is null ? "no-window" : Loading.IsVisible ? "faded-in" : "no-fade-in";

    private LevelSystem Levels => Yurn.GetSystem<LevelSystem>()!;

    private static Template Content(string name) => Template.Build(name, root => root.AddComponent<DefaultLevelController>());

    private static LevelData Level(string id) => new() { ID = id, LevelController = Content($"content-{id}") };

    /// <summary>
    /// Names a controller type but sets no content template, unlike the ordinary levels.
    /// </summary>
    private static BonusLevelData Bonus(string id) => new() { ID = id, levelControllerType = typeof(BonusLevelController) };

    /// <summary>Starts with the given levels at indexes 1, 2, ... (16 entries in all); the first level loads by itself.</summary>
    private void Start(string gameScene = GamePath, params BaseLevel[] levels)
    {
        var list = new AllLevels { Levels = [Level("zero"), .. levels] };
        while (list.Levels.Count < 16) list.Levels.Add(Level($"filler-{list.Levels.Count}"));
        EventManager.RegisterHandler<LevelUnloadedEvent>(_ => Record.Add($"level-unloaded:{FadeState}"));
        EventManager.RegisterHandler<LevelLoadedEvent>(e =>
        {
            // Dead copies go first, then new ones are added, so the list holds the living content
            // at the moment the level is announced.
            copies.RemoveAll(copy => !copy.IsAlive);
            // The name filter skips the "Default" controller under the level system, which carries
            // the same component but is no level content.
            copies.AddRange(SceneObject.FindAll<DefaultLevelController>().Where(c => c.SceneObject.Name.StartsWith("content-", StringComparison.Ordinal)).Except(copies));
            Record.Add($"level-loaded:{e.LevelData!.ID}:content={string.Join(",", copies.Select(c => $"{c.SceneObject.Name}@{c.SceneObject.Scene.Name}"))}:alpha={Loading?.CanvasGroup.Alpha}");
        });
        StartScenes(() =>
        {
            AddSystem<AppSystem>();
            var system = AddSystem<LevelSystem>(s => s.allLeves = list);
            // Both controllers are children of the level system, where the first test looks up the
            // current one.
            new SceneObject("Default", system.Transform).AddComponent<DefaultLevelController>();
            new SceneObject("Bonus", system.Transform).AddComponent<BonusLevelController>();
            AddSystem<LevelSpawnManager>();
            AddSceneSystem(gameScene);
        }, GamePath);
        Settle();
    }

    /// <summary>
    /// Enough frames for a load with its fades to run to the end.
    /// </summary>
    private void Settle() => Host.Step(60);

    private void LoadAgain()
    {
        Levels.ConfigureAndLoadLevel();
        Settle();
    }

    [Fact]
    public void TheFirstLoadMakesAnOpaqueWindowWithoutFadeInAndFadesItOutAfterTheContentArrives()
    {
        Start(GamePath, Level("one"));

        // "no-fade-in" means the window already exists at the unload but is not visible. It is
        // opaque (alpha 1) when the content arrives, and only afterwards does it reach 0.
        Assert.Equal(new[]
        {
            "loaded:Start",
            "clean-memory",
            "level-unloaded:no-fade-in",
            "game-loaded:Game",
            "loaded:Game",
            "level-loaded:one:content=content-one@Game:alpha=1",
        }, Record);
        Assert.Equal(0f, Loading!.CanvasGroup.Alpha);
        Assert.Same(Levels.CurrentLevelController, Levels.GetComponentInChildren<DefaultLevelController>());
    }

    [Fact]
    public void RestartingALevelFadesInRemovesItsContentAndPooledObjectsAndSpawnsItAfresh()
    {
        Start(GamePath, Level("one"));
        var pool = new SceneObject("Pool").AddComponent<PieceController>();
        var piece = pool.Spawn(Template.Build("piece", root => root.AddComponent<Pooled>()).GetRootComponent<Pooled>()!, Vector3.Zero, Quaternion.Identity);
        var firstCopy = copies.Single();
        Record.Clear();

        LoadAgain();

        Assert.False(firstCopy.IsAlive);
        Assert.False(ObjectPool.IsSpawned(piece.SceneObject));
        // Just the first two entries and the last are compared; the scene entries between them are
        // not this test's concern.
        Assert.Equal(new[] { "clean-memory", "level-unloaded:faded-in" }, Record.Take(2));
        Assert.Equal("level-loaded:one:content=content-one@Game:alpha=1", Record[^1]);
        // The same level gives a new copy; the old one must not be reused.
        Assert.NotSame(firstCopy, copies.Single());
        Assert.Equal(0f, Loading!.CanvasGroup.Alpha);
    }

    [Fact]
    public void EachLevelDataTypeSkipsTheFadeInOnItsFirstLoadAndBonusLevelsRemoveNothing()
    {
        Start(GamePath, Level("one"), Level("two"), Bonus("b1"), Bonus("b2"), Level("three"));
        var contentOfTwo = (Func<bool>)(() => copies.Any(c => c.IsAlive && c.SceneObject.Name.Contains("two", StringComparison.Ordinal)));
        var playedAfterOne = new List<string>();
        // Four rounds, each moving one level on from "one": two, b1, b2, three.
        foreach (var _ in Enumerable.Range(0, 4))
        {
            Levels.IncreaseLevel();
            Record.Clear();
            LoadAgain();
            // Record[1] is the unload entry, because the clean-up is written first. Level "two"
            // fades in since "one" was already LevelData; b1 does not, being the first
            // BonusLevelData; b2 does again.
            playedAfterOne.Add($"{Levels.CurrentLevel!.ID}:{Record[1]}:two-present={contentOfTwo()}");
        }

        Assert.Equal(new[]
        {
            "two:level-unloaded:faded-in:two-present=True",
            "b1:level-unloaded:no-fade-in:two-present=False",
            "b2:level-unloaded:faded-in:two-present=False",
            "three:level-unloaded:faded-in:two-present=False",
        }, playedAfterOne);
        // After all the rounds a single copy is alive, so no earlier level's content was left
        // behind.
        Assert.Single(copies, c => c.IsAlive);
    }

    [Fact]
    public void WithoutAValidGameSceneTheLoadStopsAfterTheUnloadAndTheWindowStaysShown()
    {
        // The automatic first load runs against this missing scene as well; its entries are
        // cleared before the load under test.
        Start("Scenes/Missing.scene", Level("one"));
        Record.Clear();

        LoadAgain();

        // No scene entry and no "level-loaded" follow: the load ends there, with the window still
        // opaque.
        Assert.Equal(new[] { "clean-memory", "level-unloaded:faded-in" }, Record);
        Assert.True(Loading!.IsVisible);
        Assert.Equal(1f, Loading.CanvasGroup.Alpha);
    }

    [Fact]
    public void ALevelNamesTheDefaultControllerUnlessSetOtherwise() =>
        Assert.Equal(typeof(DefaultLevelController), new LevelData().LevelControllerType);
}
