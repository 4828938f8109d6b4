/*
 * Checks how scenes are named, loaded, made active and unloaded, and which objects go with them.
 * Scenes are registered as a path with a callback that builds their objects; Host.Start loads the
 * first one registered, and asynchronous loads and unloads complete in a later Host.Step. A new
 * object belongs to the active scene, so it is destroyed with that scene unless it is kept across
 * scenes.
 */
using Pulp.Scenes;

namespace Pulp.Tests.Scenes;

public class SceneManagerTests : EngineFixture
{
    /// <summary>
    /// Only the last dot after the last slash cuts the name: Level.01.scene keeps its inner dot,
    /// and in a.b/c the dot belongs to the folder.
    /// </summary>
    [Theory]
    [InlineData("Scenes/Game.scene", "Game")]
    [InlineData("Assets/Levels/Level.01.scene", "Level.01")]
    [InlineData("Menu", "Menu")]
    [InlineData("a.b/c", "c")]
    public void ASceneIsNamedByTheTextBetweenTheLastSlashAndTheLastDot(string path, string name) =>
        Assert.Equal(name, Scene.NameOf(path));

    private SceneManager Scenes => Host.Engine.Scenes;

    /// <summary>
    /// Main is registered first because the tests rely on Host.Start loading it.
    /// </summary>
    private void RegisterTwo()
    {
        Scenes.Register("Scenes/Main.scene", _ => Make("main").AddComponent<Probe>());
        Scenes.Register("Scenes/Game.scene", _ => Make("game").AddComponent<Probe>());
    }

    [Fact]
    public void StartLoadsTheFirstSceneWhichBecomesActive()
    {
        RegisterTwo();
        Host.Start();
        Assert.Equal("Main", Scenes.ActiveScene.Name);
        Assert.Equal(new[] { "Main" }, Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal(new[] { "main:create", "main:enable", "main:resume" }, Log);
    }

    [Fact]
    public void ActiveObjectsComeInSceneLoadThenHierarchyOrderWithoutInactiveBranches()
    {
        Scenes.Register("Scenes/Main.scene", _ =>
        {
            var root = Make("main");
            var a = Make("a", root.Transform);
            Make("a1", a.Transform);
            Make("a2", a.Transform);
            var hidden = Make("hidden", root.Transform);
            Make("under hidden", hidden.Transform);
            // The child of the hidden object is not switched off itself; it is left out because
            // its parent is inactive.
            hidden.SetActive(false);
            Make("b", root.Transform);
            Make("second root");
        });
        Scenes.Register("Scenes/Game.scene", _ => Make("game"));
        Host.Start();
        Scenes.LoadSceneAsync("Game");
        Host.Step();

        Assert.Equal(["main", "a", "a1", "a2", "b", "second root", "game"], Scenes.ActiveObjects().Select(o => o.Name));
    }

    [Fact]
    public void AsyncLoadArrivesInALaterFrameAndUnloadDestroysTheScenesObjects()
    {
        RegisterTwo();
        Host.Start();
        var events = new List<string>();
        Scenes.SceneLoaded += s => events.Add($"loaded {s.Name}");
        Scenes.SceneUnloaded += s => events.Add($"unloaded {s.Name}");

        var load = Scenes.LoadSceneAsync("Game");
        Assert.False(load.IsDone);
        Assert.Equal(0f, load.Progress);
        Host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Main", Scenes.ActiveScene.Name);

        // With Game active, the next object lands in Game although its build callback did not make
        // it, and so it is destroyed by the unload.
        Scenes.ActiveScene = load.Scene!;
        var created = new SceneObject("made-later");
        Assert.Same(load.Scene, created.Scene);

        Log.Clear();
        var unload = Scenes.UnloadSceneAsync(load.Scene!);
        Host.Step();
        Assert.True(unload.IsDone);
        // The filter drops other objects and the per-frame entries, leaving the teardown, in which
        // disable comes before destroy.
        Assert.Equal(new[] { "game:disable", "game:destroy" }, Log.Where(l => l.StartsWith("game:", StringComparison.Ordinal) && !l.EndsWith("update", StringComparison.Ordinal) && !l.EndsWith("first", StringComparison.Ordinal)));
        Assert.False(created.IsAlive);
        Assert.Equal("Main", Scenes.ActiveScene.Name);
        Assert.Equal(new[] { "loaded Game", "unloaded Game" }, events);
    }

    [Fact]
    public void ObjectsKeptAcrossScenesOutliveTheirScene()
    {
        RegisterTwo();
        Host.Start();
        var kept = new SceneObject("kept");
        // The object was created in Main, the active scene, so without this call it would go with
        // it.
        Scenes.KeepAcrossScenes(kept);
        Scenes.UnloadSceneAsync(Scenes.GetLoaded("Main")!);
        Host.Step();
        Assert.True(kept.IsAlive);
        // Finding it by tag shows that the engine still lists it, beyond its being alive.
        Assert.Same(kept, SceneObject.FindWithTag(SceneObject.Untagged));
    }

    [Fact]
    public void UnknownScenesAreRefusedClearly()
    {
        RegisterTwo();
        var error = Assert.Throws<ArgumentException>(() => Scenes.LoadScene("Nowhere"));
        Assert.Contains("'Nowhere' is not a scene of the build list", error.Message);
    }
}
