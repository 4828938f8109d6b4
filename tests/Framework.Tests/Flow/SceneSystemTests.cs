/*
 * Checks loading scenes into numbered slots: which scenes close, in what order events and callback
 * arrive, and how the loading window fades. Start registers the same five scenes for a test and
 * marks only its arguments as game scenes, which raise the game events besides the plain ones.
 * LoadAndWait then steps the engine until the load calls back. Scene events and callbacks go into
 * the one inherited Record list, so a test clears it after its set-up and compares the whole
 * sequence.
 */
using System.Collections;
using Pulp;
using YurnWorks.Systems;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Scenes;
using YurnWorks.Systems.Windows.Loading;

namespace YurnWorks.Tests.Flow;

public sealed class SceneSystemTests : SceneFlowFixture
{
    private const string A = "Scenes/A.scene", B = "Scenes/B.scene", C = "Scenes/C.scene", D = "Scenes/D.scene";

    public sealed class RecordingController : Component, ILevelController
    {
        public int Loads { get; private set; }

        public void LoadLevel(ILevel iLevel, ILevelController? iPreviousLevelController) => Loads++;

        public IEnumerator LoadLevelAssetsAndConfiguration()
        {
            yield break;
        }

        public IEnumerator UnLoadLevelAssetsAndConfiguration()
        {
            yield break;
        }
    }

    private void Start(params string[] gameScenes) => StartScenes(() => AddSceneSystem(gameScenes), GamePath, A, B, C, D);

    /// <summary>Loads into the slot and steps until the callback has come; what the callback saw is recorded.</summary>
    private void LoadAndWait(string path, int slot, LoadingType type = LoadingType.None)
    {
        var done = false;
        SceneLoader.LoadScene(path, slot, type, () =>
        {
            // Noting the active scene's name shows that the new scene is already active when the
            // callback runs.
            Record.Add($"callback:{Engine.Require().Scenes.ActiveScene.Name}");
            done = true;
        });
        // The limit of 120 frames turns a load that never finishes into a failed assertion instead
        // of an endless loop.
        for (var frame = 0; frame < 120 && !done; frame++) Host.Step();
        Assert.True(done, $"{path} never called back");
    }

    [Fact]
    public void TheFirstLoadJustLoadsTheSceneMakesItActiveThenCallsBack()
    {
        Start(GamePath);
        Record.Clear();

        LoadAndWait(GamePath, 0);

        Assert.Equal(new[] { "game-loaded:Game", "loaded:Game", "callback:Game" }, Record);
    }

    [Fact]
    public void ALoadIntoAnOpenSlotUnloadsTheOldSceneFirstAndCallsBackOnce()
    {
        Start(GamePath);
        LoadAndWait(GamePath, 0);
        var first = Loaded("Game");
        Record.Clear();

        LoadAndWait(GamePath, 0);
        // The extra frames give a second callback time to show up in the record.
        Host.Step(5);

        Assert.Equal(new[] { "game-unloaded:Game", "unloaded:Game", "game-loaded:Game", "loaded:Game", "callback:Game" }, Record);
        Assert.False(first!.IsLoaded);
        // Both scenes share a name, so only the reference tells the fresh instance from the old
        // one.
        Assert.NotSame(first, Loaded("Game"));
    }

    /// <summary>
    /// Slots close from the highest down to the requested one: slot 1 closes C, then B, and keeps
    /// A, while slot 3 lies past the open slots and closes nothing.
    /// </summary>
    public static TheoryData<string, int, string[]> SlotLoads => new()
    {
        // after A, B, C are in slots 0, 1, 2: the load, its slot, and the scene events it causes
        { D, 1, ["unloaded:C", "unloaded:B", "loaded:D", "callback:D"] },
        { D, 3, ["loaded:D", "callback:D"] },
        { D, 0, ["unloaded:C", "unloaded:B", "unloaded:A", "loaded:D", "callback:D"] },
    };

    [Theory]
    [MemberData(nameof(SlotLoads))]
    public void ALoadEmptiesItsSlotAndTheSlotsAfterItFromTheLastDown(string path, int slot, string[] expected)
    {
        Start();
        LoadAndWait(A, 0);
        LoadAndWait(B, 1);
        LoadAndWait(C, 2);
        Record.Clear();

        LoadAndWait(path, slot);

        Assert.Equal(expected, Record);
    }

    /// <summary>
    /// With A already gone, a load into slot 0 causes no unload event at all, not even for B or C.
    /// With C gone, a load into slot 1 unloads B alone.
    /// </summary>
    [Theory]
    [InlineData("A", 0, new[] { "loaded:D", "callback:D" })]
    [InlineData("C", 1, new[] { "unloaded:B", "loaded:D", "callback:D" })]
    public void ScenesSomethingElseUnloadedAreNotUnloadedAgain(string unloadedElsewhere, int slot, string[] expected)
    {
        Start();
        LoadAndWait(A, 0);
        LoadAndWait(B, 1);
        LoadAndWait(C, 2);
        // This goes straight to the engine and bypasses the scene system; the step after it lets
        // the unload event arrive before the record is cleared.
        Engine.Require().Scenes.UnloadSceneAsync(Loaded(unloadedElsewhere)!);
        Host.Step();
        Record.Clear();

        LoadAndWait(D, slot);

        Assert.Equal(expected, Record);
    }

    [Fact]
    public void ANameOutsideTheBuildIsWarnedAboutAndNeverCallsBack()
    {
        Start();
        var called = false;

        SceneLoader.LoadScene("Scenes/Nope.scene", 0, LoadingType.None, () => called = true);
        // Ten frames leave room for a late callback, which would set the flag.
        Host.Step(10);

        Assert.False(called);
        Assert.Contains("Warning: Scenes/Nope.scene is not a valid scene!", Log);
    }

    /// <summary>
    /// A full path or a bare name matches, with case respected, but a path without its extension
    /// does not. A is in the build yet was not loaded, so it is valid and not open.
    /// </summary>
    [Theory]
    [InlineData(GamePath, true, true)]
    [InlineData("Game", true, true)]
    [InlineData("game", false, false)]
    [InlineData("Scenes/Game", false, false)]
    [InlineData("A", true, false)]
    public void ScenesAreKnownByPathOrName(string nameOrPath, bool valid, bool open)
    {
        Start(GamePath);
        LoadAndWait(GamePath, 0);

        Assert.Equal(valid, SceneLoader.IsSceneValid(nameOrPath));
        Assert.Equal(open, SceneLoader.IsSceneOpen(nameOrPath));
    }

    /// <summary>
    /// InAndOut still shows the window at the callback and then fades it to 0, InOnly leaves it at
    /// 1, and OutOnly has it hidden at the callback.
    /// </summary>
    [Theory]
    [InlineData(LoadingType.InAndOut, true, 0f)]
    [InlineData(LoadingType.InOnly, true, 1f)]
    [InlineData(LoadingType.OutOnly, false, 0f)]
    public void TheLoadingWindowFadesAsTheLoadingTypeAsks(LoadingType type, bool shownAtCallback, float alphaAfter)
    {
        Start(GamePath);
        var shown = false;
        var done = false;

        SceneLoader.LoadScene(GamePath, 0, type, () =>
        {
            shown = Loading!.IsVisible;
            done = true;
        });
        // Runs on well past the callback, so the alpha read below is the settled value and not one
        // in mid-fade.
        Host.Step(60);

        Assert.True(done);
        Assert.Equal(shownAtCallback, shown);
        Assert.Equal(alphaAfter, Loading!.CanvasGroup.Alpha);
    }

    [Fact]
    public void AFadeWhoseWindowIsDestroyedMeanwhileEnds()
    {
        Start(GamePath);
        var window = Windows.ForceGet<LoadingWindow>()!;
        // The fade runs on the scene system, not on the window, so destroying the window does not
        // stop it and it has to end by itself.
        var fade = SceneLoader.StartRoutine(SceneLoader.AppearLoadingWindow(window, LoadingType.InOnly))!;
        Host.Step();

        EngineObject.DestroyImmediate(window.SceneObject);
        Host.Step();

        Assert.True(fade.IsDone);
    }

    [Fact]
    public void APlainLoadLeavesTheLoadingWindowAlone()
    {
        Start(GamePath);

        // LoadAndWait uses LoadingType.None by default, and the window system then has no loading
        // window at all, not merely a hidden one.
        LoadAndWait(GamePath, 0);

        Assert.Null(Loading);
    }

    [Fact]
    public void PermanentScenesLoadBeforeTheFirstFrameAndTheLevelIsAskedForAtItsEnd()
    {
        RecordingController? controller = null;
        // No load is requested in this test; the permanent scenes and the single level load come
        // out of start-up and the one frame StartScenes runs.
        StartScenes(() =>
        {
            var levels = AddSystem<LevelSystem>(system => system.allLeves = new AllLevels
            {
                Levels = [.. Enumerable.Range(0, 16).Select(_ => new LevelData { levelControllerType = typeof(RecordingController) })],
            });
            controller = new SceneObject("Controller", levels.Transform).AddComponent<RecordingController>();
            // The first scene is already loaded and the Nope path is not in the build; both are
            // passed over without a second load event or a warning.
            AddSystem<SceneSystem>(system => system.permanentScenes = [new(A), new(FirstScene), new("Scenes/Nope.scene"), new(B)]);
        }, A, B);

        Assert.Equal(new[] { "loaded:Start", "loaded:A", "loaded:B" }, Record);
        Assert.Equal(1, controller!.Loads);
        Assert.DoesNotContain(Log, line => line.StartsWith("Warning", StringComparison.Ordinal));
    }
}
