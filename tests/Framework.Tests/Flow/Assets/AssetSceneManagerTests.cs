/*
 * Checks that loading and unloading scenes through AssetSystem keeps its list of loaded keys in
 * step with the engine's own scenes. The constructor starts the systems, registers scenes A, B and
 * C, and marks the objects already present to outlive a scene change. Tests stay synchronous: the
 * Finish helpers step the host until a task ends, and LoadAdditive uses them to load scenes one
 * after another.
 */
using Pulp;
using Pulp.Assets;
using YurnWorks.Systems;
using YurnWorks.Utilities;
using YurnWorks.Systems.App;
using YurnWorks.Systems.Assets;
using SceneManager = YurnWorks.Systems.Assets.AssetSystem.AssetSceneManager;

namespace YurnWorks.Tests.Flow.Assets;

public sealed class AssetSceneManagerTests : FrameworkFixture
{
    public AssetSceneManagerTests()
    {
        StartWith(_ =>
        {
            AddLocator();
            AddSystem<AppSystem>();
            AddSystem<AssetSystem>();
        });
        foreach (var name in new[] { "A", "B", "C" }) Host.Engine.Scenes.Register($"Scenes/{name}.scene", scene => _ = new SceneObject("in " + name));
        // A single load replaces the active scene, and its root objects would go with it. The
        // roots are copied to a list first, in case marking one changes the collection.
        foreach (var root in Host.Engine.Scenes.ActiveScene.RootObjects.ToList()) Host.Engine.Scenes.KeepAcrossScenes(root);
    }

    private static AssetSystem Assets => Yurn.GetSystem<AssetSystem>()!;

    /// <summary>
    /// The test scenes have one-letter names, so the length filter leaves out scenes with longer
    /// ones.
    /// </summary>
    private IEnumerable<string> EngineScenes => Host.Engine.Scenes.LoadedScenes.Select(s => s.Name).Where(n => n.Length == 1);

    private void Finish(Task task)
    {
        // Stops after 20 steps, so a task that hangs fails the assertion below instead of looping
        // forever. A faulted or cancelled task fails there too.
        for (var i = 0; i < 20 && !task.IsCompleted; i++) Host.Step();
        Assert.True(task.IsCompletedSuccessfully);
    }

    private LoadedScene Finish(Task<LoadedScene> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    private void LoadAdditive(params string[] keys)
    {
        // Each load finishes before the next begins, which fixes the entry order that the unload
        // tests rely on.
        foreach (var key in keys) Finish(Assets.LoadSceneAsync(key, SceneLoadMode.Additive));
    }

    [Fact]
    public void ASecondLoadOfAKeyOnItsWayIsRefusedAndTheFirstGoesOn()
    {
        var progress = new List<float>();
        var first = Assets.LoadSceneAsync("A", SceneLoadMode.Additive, progress.Add);
        var second = Assets.LoadSceneAsync("A", SceneLoadMode.Additive);

        // Checked before any step: the refusal is immediate, while the first load still needs
        // frames.
        Assert.True(second.IsCompleted);
        Assert.True(Finish(second).IsEmpty);
        Assert.Contains("Warning: Tried to load, loaded scene!", Log);
        Assert.Equal("A", Finish(first).Scene!.Name);
        Assert.Equal(new[] { "A" }, SceneManager.LoadedSceneKeys);
        Assert.Equal(new[] { 0f }, progress);
        Assert.True(Finish(Assets.LoadSceneAsync("A", SceneLoadMode.Additive)).IsEmpty);
    }

    [Fact]
    public void ASingleLoadAfterTwoAdditiveOnesLeavesOnlyItself()
    {
        LoadAdditive("A", "B");

        Finish(Assets.LoadSceneAsync("C", SceneLoadMode.Single));
        Host.Step();

        Assert.Equal(new[] { "C" }, SceneManager.LoadedSceneKeys);
        Assert.Equal(new[] { "C" }, EngineScenes);
        Assert.True(SingletonComponent<Yurn>.HasInstance);
    }

    [Fact]
    public void TheOnlyLoadedSceneIsNeverUnloaded()
    {
        LoadAdditive("A");

        Finish(Assets.UnloadSceneAsync("A"));
        // B was never loaded, so this call must also finish without an error and change nothing.
        Finish(Assets.UnloadSceneAsync("B"));

        Assert.Equal(new[] { "A" }, SceneManager.LoadedSceneKeys);
        Assert.Equal(new[] { "A" }, EngineScenes);
    }

    /// <summary>
    /// With no key to keep, the last one loaded stays. Progress is reported before each unload as a
    /// share of all three scenes, the kept one included: 0/3, then 1/3.
    /// </summary>
    [Theory]
    [InlineData(null, "C", new[] { 0f, 1f / 3 })]
    [InlineData("B", "B", new[] { 0f, 1f / 3 })]
    [InlineData("C", "C", new[] { 0f, 1f / 3 })]
    public void UnloadingAllButOneGoesInEntryOrderAndKeepsOne(string? kept, string remaining, float[] progress)
    {
        LoadAdditive("A", "B", "C");
        var reported = new List<float>();
        var unloadedOrder = new List<string>();
        Host.Engine.Scenes.SceneUnloaded += s => unloadedOrder.Add(s.Name);

        Finish(SceneManager.UnloadAllAdditiveScenesAsync(kept, reported.Add));

        Assert.Equal(new[] { remaining }, SceneManager.LoadedSceneKeys);
        Assert.Equal(new[] { "A", "B", "C" }.Where(n => n != remaining), unloadedOrder);
        Assert.Equal(progress, reported);
    }

    [Fact]
    public void TheSystemsUnloadOfAllKeepsTheLastLoaded()
    {
        LoadAdditive("A", "B", "C");

        Finish(Assets.UnloadAllAddtiveScenesAsync());

        Assert.Equal(new[] { "C" }, EngineScenes);
    }

    [Fact]
    public void AFailedLoadIsLoggedAndTheKeyIsFreeForANewAttempt()
    {
        Assert.True(Finish(Assets.LoadSceneAsync("D", SceneLoadMode.Additive)).IsEmpty);
        Assert.Contains("Error: Failed to load scene at with de vantler key: D", Log);

        Host.Engine.Scenes.Register("Scenes/D.scene", _ => { });
        // Succeeds only if the failed attempt gave up its key; otherwise this load would be
        // refused as a repeat.
        Assert.Equal("D", Finish(Assets.LoadSceneAsync("D", SceneLoadMode.Additive)).Scene!.Name);
    }

    [Fact]
    public void TheCombinedWaitEndsWithTheSceneLoadAndCallsBackWithTheAssetLoad()
    {
        AssetCatalog.Current.Register("slow", "asset", loadFrames: 8);
        Assets.LoadAssetAsync<string[], string>(new[] { "slow" });
        _ = Assets.LoadSceneAsync("A", SceneLoadMode.Additive);
        var calledBack = false;
        var started = Time.FrameCount;

        var wait = Assets.WaitTillAllCurrentOperationsFinish(() => calledBack = true);
        Finish(wait);
        // The task ends before the asset's 8 frames are over, so its end does not mean that the
        // assets are loaded; only the callback tells that.
        Assert.True(Time.FrameCount - started < 8);
        Assert.False(calledBack);
        Host.Step(8);

        Assert.True(calledBack);
    }
}
