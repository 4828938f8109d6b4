/*
 * Checks how AssetSystem loads, stores and releases assets, judged by the callbacks' results, the
 * running operations and the catalog's reference counts. The constructor starts a host with the
 * locator, the app system and the asset system; a test then registers assets, starts loads and
 * moves time on with Host.Step. Shared lists collect the names loaded, the progress reported and
 * the frames in which unused assets were released. That last one needs a wrapper around a static
 * delegate, which Dispose takes off again.
 */
using Pulp;
using Pulp.Assets;
using Pulp.Routines;
using Pulp.Templates;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.Assets;
using YurnWorks.Systems.Assets.ReferenceTypes;
using Manager = YurnWorks.Systems.Assets.AssetSystem.AssetManager;

namespace YurnWorks.Tests.Flow.Assets;

public sealed class AssetManagerTests : FrameworkFixture
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the delegate as it was
    /// before the wrapper replaced it.
    /// </summary>
    private readonly Func<Pulp.Routines.IWaitable> savedRelease = AppSystem.ReleaseUnusedAssets;
    private readonly List<int> unusedAssetReleases = new();
    private readonly List<float> progress = new();
    private readonly List<string?> results = new();

    public AssetManagerTests()
    {
        // Notes the frame and then calls the saved delegate, so the release itself still takes
        // place.
        AppSystem.ReleaseUnusedAssets = () =>
        {
            unusedAssetReleases.Add(Time.FrameCount);
            return savedRelease();
        };
        StartWith(_ =>
        {
            AddLocator();
            AddSystem<AppSystem>();
            AddSystem<AssetSystem>();
        });
    }

    public override void Dispose()
    {
        // The delegate is static and would outlive this test; left in place, the next test would
        // wrap this wrapper.
        AppSystem.ReleaseUnusedAssets = savedRelease;
        base.Dispose();
    }

    public sealed class FruitRef(string guid) : AssetRef<Fruit>(guid);

    public sealed record Fruit(string Name);

    public sealed class Crate : Component;

    private static AssetSystem Assets => Yurn.GetSystem<AssetSystem>()!;

    private static AssetCatalog Catalog => AssetCatalog.Current;

    /// <summary>
    /// The shared "fruit" label is what the loads by key find, so such a load returns every fruit
    /// the test has registered. A load takes one frame unless the test asks for another number.
    /// </summary>
    private static FruitRef NewFruit(string name, int loadFrames = 1) =>
        new(Catalog.Register(name, () => new Fruit(name), loadFrames: loadFrames, labels: "fruit").Guid);

    /// <summary>
    /// A null asset is recorded as a null name, so a failed load would show up in results instead
    /// of throwing in the callback.
    /// </summary>
    private void LoadFruit(FruitRef reference) => Assets.LoadAssetAsync<FruitRef, Fruit>(reference, f => results.Add(f?.Name), progress.Add);

    [Fact]
    public void ALoadDoneAtOnceStoresItsHandleAndCallsBackInItsFirstStep()
    {
        // No Host.Step follows: the load's first step runs inside the call, finds the asset ready
        // and so has no progress to report.
        LoadFruit(NewFruit("apple", loadFrames: 0));

        Assert.Equal(new[] { "apple" }, results);
        Assert.Empty(progress);
        Assert.Empty(Manager.CurrentOperations);
        Assert.True(AssetSystem.OperationHandleHolder<FruitRef>.HasInstance);
    }

    [Fact]
    public void ALoadDoneAtItsThirdStepReportsProgressInTheFirstTwoOnly()
    {
        LoadFruit(NewFruit("apple", loadFrames: 2));
        Assert.Single(Manager.CurrentOperations);
        Host.Step();
        Assert.Empty(results);
        Host.Step();

        // The call itself reports 0, the first Host.Step reports 1 of 2 frames, or 0.5, and the
        // second finds the load done and reports nothing more.
        Assert.Equal(new[] { 0f, 0.5f }, progress);
        Assert.Equal(new[] { "apple" }, results);
        Assert.Empty(Manager.CurrentOperations);
    }

    [Fact]
    public void OneHolderPerReferenceTypeAndReleasingAllDropsEachAssetOnceThenUnloadsUnusedAFrameLater()
    {
        var apple = NewFruit("apple");
        var cherry = NewFruit("cherry");
        LoadFruit(apple);
        LoadFruit(cherry);
        Host.Step();
        Assert.Equal(1, Catalog.ReferenceCount(apple.AssetGuid));

        Assets.ReleaseAllLoadedAssets();
        var releasedAt = Time.FrameCount;

        // Apple and cherry have the same reference type and so share one holder, which stays in
        // the list after its assets are released.
        Assert.Single(Manager.OperationHolderDictionaryListReference);
        Assert.Equal((0, 0, false), (Catalog.ReferenceCount(apple.AssetGuid), Catalog.ReferenceCount(cherry.AssetGuid), apple.IsValid()));
        // Still empty in the frame of the release; the next step brings the unload, at releasedAt
        // + 1.
        Assert.Empty(unusedAssetReleases);
        Host.Step();
        Assert.Equal(new[] { releasedAt + 1 }, unusedAssetReleases);

        LoadFruit(apple);
        Host.Step();
        // Loading again reuses the listed holder: the count would be 2 if the release had dropped
        // it and the load had added another.
        Assert.Equal((1, 1), (Catalog.ReferenceCount(apple.AssetGuid), Manager.OperationHolderDictionaryListReference.Count));
    }

    [Fact]
    public void ReleasingWithNothingLoadedMakesNoHolderButStillUnloadsUnused()
    {
        Assets.ReleaseLoadedTargetAsset(NewFruit("apple"));
        Assets.ReleaseAllLoadedAssets();
        Host.Step();

        Assert.False(AssetSystem.OperationHandleHolder<FruitRef>.HasInstance);
        // Two release calls were made, yet one unload is recorded after the step.
        Assert.Single(unusedAssetReleases);
    }

    [Fact]
    public void AReferenceReleasedThroughItselfIsSkippedByReleaseAll()
    {
        var apple = NewFruit("apple");
        LoadFruit(apple);
        Host.Step();

        // This release goes past the asset system, which still has the load in its holder when
        // everything is released next.
        apple.ReleaseAsset();
        Assets.ReleaseAllLoadedAssets();

        Assert.Equal(0, Catalog.ReferenceCount(apple.AssetGuid));
    }

    [Fact]
    public void AReferenceReleasedThroughItselfAndLoadedAgainHoldsItsNewLoadUntilReleased()
    {
        var apple = NewFruit("apple");
        LoadFruit(apple);
        Host.Step();
        apple.ReleaseAsset();

        LoadFruit(apple);
        Host.Step();

        Assert.Equal(new[] { "apple", "apple" }, results);
        // The count is 1 because the first load was given up before the second began. The system
        // must now hold the new load, or the release below would leave the count at 1.
        Assert.Equal((true, 1), (apple.IsValid(), Catalog.ReferenceCount(apple.AssetGuid)));
        Assets.ReleaseAllLoadedAssets();
        Assert.Equal((false, 0), (apple.IsValid(), Catalog.ReferenceCount(apple.AssetGuid)));
    }

    [Fact]
    public void ATargetReleaseDropsOnlyThatLoad()
    {
        var apple = NewFruit("apple");
        var cherry = NewFruit("cherry");
        LoadFruit(apple);
        LoadFruit(cherry);
        Host.Step();

        Assets.ReleaseLoadedTargetAsset(apple);

        // Both fruits sit in the same holder, so this shows that a release picks out one entry and
        // leaves its neighbour.
        Assert.Equal((0, 1), (Catalog.ReferenceCount(apple.AssetGuid), Catalog.ReferenceCount(cherry.AssetGuid)));
    }

    [Fact]
    public void AKeyCollectionLoadIsHeldByItsCollectionAndReleasedWithIt()
    {
        var apple = NewFruit("apple");
        var keys = new List<string> { "fruit" };
        IList<Fruit>? loaded = null;

        Assets.LoadAssetAsync<List<string>, Fruit>(keys, list => loaded = list);
        Host.Step();
        // An equal list is not enough: List compares by reference, so this new one matches no load
        // and the count stays 1. A caller has to keep the very collection it loaded with.
        Assets.ReleaseLoadedTargetAssets(new List<string> { "fruit" });
        Assert.Equal(1, Catalog.ReferenceCount(apple.AssetGuid));
        Assets.ReleaseLoadedTargetAssets(keys);

        Assert.Equal("apple", loaded!.Single().Name);
        Assert.Equal(0, Catalog.ReferenceCount(apple.AssetGuid));
        Assert.Single(Manager.OperationHolderDictionaryListIEnumarable);
    }

    [Fact]
    public void AKeyLoadedAgainBeforeItsReleaseKeepsOneHoldAndBothCallersGetTheAsset()
    {
        var apple = NewFruit("apple");
        var keys = new[] { "fruit" };
        var loads = 0;

        Assets.LoadAssetAsync<string[], Fruit>(keys, list => loads += list!.Count);
        Assets.LoadAssetAsync<string[], Fruit>(keys, list => loads += list!.Count);
        Host.Step();
        // Each callback adds a list of one fruit, which makes 2, while the catalog counts a single
        // hold. One release is then enough to reach 0.
        Assert.Equal((2, 1), (loads, Catalog.ReferenceCount(apple.AssetGuid)));

        Assets.ReleaseAllLoadedAssets();
        Assert.Equal(0, Catalog.ReferenceCount(apple.AssetGuid));
    }

    [Fact]
    public void LocationQueriesByKeysAndByReferenceHandBackLocations()
    {
        var apple = NewFruit("apple");
        var byKeys = new List<AssetLocation>();
        var byReference = new List<AssetLocation>();

        Assets.LoadResourceLocationsAsync<string[], AssetLocation>(["fruit"], l => byKeys.AddRange(l!));
        Assets.LoadResourceLocationsAsync<FruitRef, AssetLocation>(apple, l => byReference.AddRange(l!));
        Host.Step();

        Assert.Equal(new[] { "apple" }, byKeys.Select(l => l.Address));
        Assert.Equal(new[] { apple.AssetGuid }, byReference.Select(l => l.Guid));
    }

    [Fact]
    public void LoadingFromLocationsGivesTheAssetsAndAFailureAnEmptyStoredResult()
    {
        var apple = Catalog.Register("apple", new Fruit("apple"));
        // No asset is registered under this id, so the load that includes it fails as a whole: its
        // list comes back empty although apple could be found.
        var ghost = new AssetLocation("ghost", "no-such-id", typeof(Fruit));
        IList<Fruit>? loaded = null;
        IList<Fruit>? failed = null;

        Assets.LoadAssetsFromLocationsAsync<List<AssetLocation>, Fruit>([apple], list => loaded = list);
        Assets.LoadAssetsFromLocationsAsync<List<AssetLocation>, Fruit>([apple, ghost], list => failed = list);
        Host.Step();

        Assert.Equal("apple", loaded!.Single().Name);
        Assert.Empty(failed!);
        Assert.Empty(Manager.CurrentOperations);
        Assets.ReleaseAllLoadedAssets();
        // Covers the failed load as well, which must leave no hold on apple behind.
        Assert.Equal(0, Catalog.ReferenceCount(apple.Guid));
    }

    [Fact]
    public void AReferenceOfAnotherTypeIsAnInvalidCastAndStartsNothing()
    {
        var apple = NewFruit("apple");

        // The cast fails in the call itself, before an operation is listed, so no step is needed
        // to see the exception.
        Assert.Throws<InvalidCastException>(() => Assets.LoadAssetAsync<ComponentReference<Crate>, Crate>(apple));
        Assert.Empty(Manager.CurrentOperations);
    }

    [Fact]
    public void TheWaitCallsBackOnlyAfterTheLaterLoadIsStored()
    {
        var waited = new List<int>();
        Assets.StartRoutine(Manager.WaitTillAllCurrentOperationsFinish(() => waited.Add(-1)));
        // With nothing running, the wait calls back while it is being started, before any
        // Host.Step.
        Assert.Equal(new[] { -1 }, waited);
        waited.Clear();

        LoadFruit(NewFruit("apple", loadFrames: 1));
        LoadFruit(NewFruit("cherry", loadFrames: 3));
        // Records how many results are in when the wait ends. After two steps cherry, at three
        // frames, is still loading; a final 2 proves that both load callbacks ran before this one.
        GlobalRoutines.Run(Manager.WaitTillAllCurrentOperationsFinish(() => waited.Add(results.Count)));
        Host.Step(2);
        Assert.Empty(waited);
        Host.Step(2);

        Assert.Equal(new[] { 2 }, waited);
    }

    [Fact]
    public void StoppingTheGlobalRoutinesLeavesALoadInFlightForever()
    {
        LoadFruit(NewFruit("apple", loadFrames: 2));

        // Loads are driven by the global routines. Once these are killed nothing finishes the load
        // or takes it off the list, though four steps are more than its two frames.
        GlobalRoutines.KillAll();
        Host.Step(4);

        Assert.Single(Manager.CurrentOperations);
        Assert.Empty(results);
    }

    [Fact]
    public void AComponentReferenceYieldsTheComponentOfItsObjectAndReleasesBothLoads()
    {
        var template = Template.Build("Crate", root => root.AddComponent<Crate>());
        var location = Catalog.Register("crate", template);
        var reference = new ComponentReference<Crate>(location.Guid);
        Crate? crate = null;

        Assets.LoadAssetAsync<ComponentReference<Crate>, Crate>(reference, c => crate = c);
        Host.Step(2);
        Assert.Same(template.Root.GetComponent<Crate>(), crate);
        // The hold counted here is on the object that carries the component; the release must drop
        // it along with the component's own load.
        Assert.Equal(1, Catalog.ReferenceCount(location.Guid));

        Assets.ReleaseAllLoadedAssets();
        Assert.Equal((0, false), (Catalog.ReferenceCount(location.Guid), reference.IsValid()));
    }

    /// <summary>
    /// Pairs each candidate with the expected answer: a template with the component, one without
    /// it, and an asset that is no object at all.
    /// </summary>
    public static TheoryData<object, bool> Candidates => new()
    {
        { Template.Build("WithCrate", root => root.AddComponent<Crate>()), true },
        { Template.Build("Empty", _ => { }), false },
        { "a text asset", false },
    };

    [Theory]
    [MemberData(nameof(Candidates))]
    public void AComponentReferenceAcceptsOnlyObjectsCarryingItsComponent(object candidate, bool valid)
    {
        var reference = new ComponentReference<Crate>("id");
        var sceneObject = new SceneObject("Loose");
        sceneObject.AddComponent<Crate>();

        Assert.Equal(valid, reference.ValidateAsset(candidate));
        Assert.True(reference.ValidateAsset(sceneObject));
        // The object is accepted but its component is not, and neither is a path given as text.
        Assert.False(reference.ValidateAsset(sceneObject.GetComponent<Crate>()!));
        Assert.False(reference.ValidateAsset("Assets/Crate.template"));
    }

    [Fact]
    public void AComponentReferenceWhoseObjectFailsToLoadReportsTheFailure()
    {
        var reference = new ComponentReference<Crate>("missing");

        var load = reference.LoadAssetAsync();
        Host.Step(2);

        // The failed load of the object is passed on as a failed status with a null result, not as
        // an exception.
        Assert.Equal((AssetOperationStatus.Failed, null), (load.Status, load.Result));
    }
}
