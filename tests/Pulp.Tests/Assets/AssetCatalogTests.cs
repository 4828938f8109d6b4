/*
 * Exercises the asset catalog through its operations: a load is requested, the host is stepped
 * until it completes, and the result, status and reference count are compared. The constructor
 * registers three scenes and starts the host; tests then register their own assets, mostly through
 * Add, and drive loads with Finish. Successful loads hold a reference until they are released, so
 * many tests end by reading the count for the asset's Guid. Failures come back as operations with
 * a Failed status, while misuse such as a double release throws.
 */
using Pulp.Assets;
using Pulp.Diagnostics;
using Pulp.Templates;
using Pulp.Tests.Support;

namespace Pulp.Tests.Assets;

public sealed class AssetCatalogTests : EngineFixture, IDisposable
{
    private readonly LogCapture log = new();
    /// <summary>
    /// Counts how often the loader ran per address, which tells a shared asset from one that was
    /// made again.
    /// </summary>
    private readonly Dictionary<string, int> made = new();

    public AssetCatalogTests()
    {
        Host.Engine.Scenes.Register("Scenes/Start.scene", _ => { });
        Host.Engine.Scenes.Register("Scenes/A.scene", _ => Make("in A"));
        Host.Engine.Scenes.Register("Scenes/B.scene", _ => Make("in B"));
        Host.Start();
    }

    public void Dispose() => log.Dispose();

    private static AssetCatalog Catalog => AssetCatalog.Current;

    /// <summary>
    /// Records compare by value, so two separately made apples would be equal; a test of sharing
    /// needs Assert.Same.
    /// </summary>
    public sealed record Fruit(string Name);

    private AssetLocation Add(string address, int loadFrames = 1, params string[] labels) =>
        Catalog.Register(address, () =>
        {
            made[address] = made.GetValueOrDefault(address) + 1;
            return new Fruit(address);
        }, loadFrames: loadFrames, labels: labels);

    /// <summary>
    /// Steps up to ten frames and returns the operation even if it is still running, so a hang
    /// shows as a failed assertion in the caller instead of an endless loop.
    /// </summary>
    private T Finish<T>(T operation) where T : AssetOperation
    {
        for (var i = 0; i < 10 && !operation.IsDone; i++) Host.Step();
        return operation;
    }

    [Fact]
    public void ALoadFinishesAfterItsFramesAndSharesOneAssetUntilTheLastRelease()
    {
        var apple = Add("apple", loadFrames: 2);

        var first = Catalog.LoadAsset<Fruit>("apple");
        Assert.Equal((false, 0f, AssetOperationStatus.Running), (first.IsDone, first.PercentComplete, first.Status));
        // With two load frames, one step is half the work: progress goes 0, 0.5, 1.
        Host.Step();
        Assert.Equal((false, 0.5f), (first.IsDone, first.PercentComplete));
        Host.Step();
        var second = Finish(Catalog.LoadAsset<Fruit>(apple.Guid));

        Assert.Equal((AssetOperationStatus.Succeeded, 1f), (first.Status, first.PercentComplete));
        Assert.Same(first.Result, second.Result);
        // Both loads hold the same asset, so the count goes 2, 1, 0. At 0 the catalog lets the
        // asset go, and the next load runs the loader a second time.
        Catalog.Release(first);
        Assert.Equal((false, 1), (first.IsValid, Catalog.ReferenceCount(apple.Guid)));
        Catalog.Release(second);
        Assert.Equal(0, Catalog.ReferenceCount(apple.Guid));

        Finish(Catalog.LoadAsset<Fruit>(apple));
        Assert.Equal(2, made["apple"]);
    }

    [Fact]
    public void AnAssetWithNoLoadFramesIsThereAtOnce()
    {
        Add("apple", loadFrames: 0);

        var load = Catalog.LoadAsset<Fruit>("apple");

        Assert.Equal(("apple", 1f), (load.Result?.Name, load.PercentComplete));
    }

    [Fact]
    public void AnUnknownKeyOrTypeFailsInTheNextFrameWithTheLoadersError()
    {
        Add("apple");

        var unknown = Catalog.LoadAsset<Fruit>("pear");
        var wrongType = Catalog.LoadAsset<string>("apple");
        // A bad key or type does not throw from the load call; the failure arrives a frame later
        // through the status and the log.
        Assert.False(unknown.IsDone);
        Host.Step();

        Assert.Equal((AssetOperationStatus.Failed, null), (unknown.Status, unknown.Result));
        Assert.Equal(AssetOperationStatus.Failed, wrongType.Status);
        Assert.Equal(new[] { "No asset of type Fruit for key 'pear'.", "No asset of type String for key 'apple'." }, log.Of(LogType.Error));
    }

    /// <summary>
    /// Union keeps the order of first sight: fruit gives apple, cherry and banana, then red adds
    /// brick. Intersection keeps what carries both labels. UseFirst takes the first key that
    /// matches something: none finds nothing, so red decides and fruit is not consulted.
    /// </summary>
    [Theory]
    [InlineData(KeyMerge.Union, new[] { "fruit", "red" }, "apple cherry banana brick")]
    [InlineData(KeyMerge.Intersection, new[] { "fruit", "red" }, "apple cherry")]
    [InlineData(KeyMerge.UseFirst, new[] { "none", "red", "fruit" }, "apple cherry brick")]
    [InlineData(KeyMerge.Intersection, new[] { "fruit", "none" }, "")]
    public void KeysCombineByTheirMergeMode(KeyMerge merge, string[] keys, string expected)
    {
        Add("apple", 1, "fruit", "red");
        Add("cherry", 1, "fruit", "red");
        Add("banana", 1, "fruit");
        Add("brick", 1, "red");

        var load = Finish(Catalog.LoadAssets<Fruit>(keys, merge));
        var locations = Finish(Catalog.LoadLocations(keys, merge));

        // An empty match still yields a list and not null, although the load itself is Failed.
        Assert.Equal(expected, string.Join(' ', load.Result!.Select(f => f.Name)));
        Assert.Equal(expected, string.Join(' ', locations.Result!.Select(l => l.Address)));
        Assert.Equal(expected.Length == 0 ? AssetOperationStatus.Failed : AssetOperationStatus.Succeeded, load.Status);
    }

    [Fact]
    public void ALoadAtLocationsIsAllOrNothing()
    {
        var apple = Add("apple");
        var missing = new AssetLocation("ghost", "no-such-id", typeof(Fruit));

        // The ghost fails the whole request, even though apple could be loaded. The count of 1
        // below belongs to the later load alone, which shows that the failed one kept no hold on
        // apple.
        var failed = Finish(Catalog.LoadAssetsAt<Fruit>([apple, missing]));
        var loaded = Finish(Catalog.LoadAssetsAt<Fruit>([apple]));

        Assert.Equal((AssetOperationStatus.Failed, 0), (failed.Status, failed.Result!.Count));
        Assert.Equal(("apple", 1), (loaded.Result!.Single().Name, Catalog.ReferenceCount(apple.Guid)));
    }

    [Fact]
    public void LocationLookupsFilterByTypeAndHoldNothing()
    {
        var apple = Add("apple", 1, "food");
        Catalog.Register("bread", "a loaf", labels: "food");

        var fruits = Finish(Catalog.LoadLocations("food", typeof(Fruit)));
        var all = Finish(Catalog.LoadLocations("food"));

        Assert.Equal(new[] { apple }, fruits.Result);
        Assert.Equal(2, all.Result!.Count);
        Assert.Equal(0, Catalog.ReferenceCount(apple.Guid));
    }

    [Fact]
    public void AChainEndsWithItsSecondStepAndReleasesOnlyWhatThatStepHolds()
    {
        var apple = Add("apple");
        var cherry = Add("cherry");
        var first = Catalog.LoadAsset<Fruit>("apple");

        var chain = Catalog.Chain(first, _ => Catalog.LoadAsset<Fruit>("cherry"));
        // After one step the first load is done and the second has yet to progress, so the chain
        // stands at half.
        Host.Step();
        Assert.Equal((true, false, 0.5f), (first.IsDone, chain.IsDone, chain.PercentComplete));
        Finish(chain);
        // The chain holds the cherry load alone. The first load stays with the caller, so apple
        // keeps its count of 1 until that operation is released itself.
        Catalog.Release(chain);

        Assert.Equal(("cherry", 1, 0), (chain.Result?.Name, Catalog.ReferenceCount(apple.Guid), Catalog.ReferenceCount(cherry.Guid)));
    }

    [Fact]
    public void ReleasingTwiceIsAnErrorAndReleasingARunningLoadHoldsNothing()
    {
        var apple = Add("apple");
        var running = Catalog.LoadAsset<Fruit>("apple");

        // Released before its frame came, the load ends as Failed and its loader does not run.
        Catalog.Release(running);
        Host.Step();

        Assert.Equal((AssetOperationStatus.Failed, 0), (running.Status, Catalog.ReferenceCount(apple.Guid)));
        Assert.False(made.ContainsKey("apple"));
        Assert.Throws<InvalidOperationException>(() => Catalog.Release(running));
    }

    [Fact]
    public void AReferenceHoldsItsOwnLoadAndRefusesASecondUntilReleased()
    {
        var apple = Add("apple");
        var reference = new AssetRef<Fruit>(apple.Guid);

        var load = Finish(reference.LoadAssetAsync());
        // A reference keeps one handle at a time: the second call gets a failed operation and the
        // first load stays in place.
        var refused = reference.LoadAssetAsync();

        Assert.Equal(("apple", AssetOperationStatus.Failed), (load.Result?.Name, refused.Status));
        Assert.Same(load, reference.OperationHandle);
        reference.ReleaseAsset();
        Assert.Equal((false, 0, null), (reference.IsValid(), Catalog.ReferenceCount(apple.Guid), reference.Asset));
        Assert.Equal(AssetOperationStatus.Succeeded, Finish(reference.LoadAssetAsync()).Status);
    }

    [Fact]
    public void AnInstanceMadeByTheCatalogIsDestroyedAndItsLoadDroppedOnRelease()
    {
        var template = Template.Build("Crate", root => root.AddComponent<Probe>());
        var location = Catalog.Register("crate", template);

        var instance = Finish(Catalog.Instantiate("crate")).Result!;
        Assert.Equal(1, Catalog.ReferenceCount(location.Guid));

        // Only an object the catalog instantiated is accepted; a stranger is turned down with
        // false and no exception. The step that follows lets the destruction take effect before
        // IsAlive is read.
        Assert.True(Catalog.ReleaseInstance(instance));
        Assert.False(Catalog.ReleaseInstance(Make("stranger")));
        Host.Step();
        Assert.Equal((false, 0), (instance.IsAlive, Catalog.ReferenceCount(location.Guid)));
    }

    [Fact]
    public void ASingleSceneLoadReplacesTheOthersAndAnUnloadReleasesItself()
    {
        var a = Finish(Catalog.LoadScene("A", SceneLoadMode.Additive)).Result;
        // Single mode drops the start scene as well as A, and makes B the active one.
        var b = Finish(Catalog.LoadScene("Scenes/B.scene", SceneLoadMode.Single));
        Host.Step();

        Assert.Equal(new[] { "B" }, Host.Engine.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(b.Result.Scene, Host.Engine.Scenes.ActiveScene);
        Assert.False(a.Scene!.IsLoaded);

        // The unload operation is already invalid when it completes, with no call to Release by
        // the caller.
        var unload = Finish(Catalog.UnloadScene(b.Result));
        Assert.Equal((AssetOperationStatus.Succeeded, false, false), (unload.Status, unload.IsValid, b.Result.Scene!.IsLoaded));
        Assert.True(Finish(Catalog.LoadScene("nowhere")).Result.IsEmpty);
    }
}
