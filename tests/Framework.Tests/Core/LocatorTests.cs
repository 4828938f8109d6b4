/*
 * Runs small scenes to pin down how the locator `Yurn` creates, finds, initialises and drops
 * systems. Nearly every test goes through `StartWithProbe`, which builds a scene with a locator,
 * an `AppSystem` and a `ProbeSystem`, and then judges the result by the probe's recorded steps,
 * its value, the log or the save. A save file must be seeded before the start, since the values
 * are loaded while the scene comes up. The recorded steps are static and so shared between tests.
 */
using Pulp;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.Save;
using YurnWorks.Utilities;

namespace YurnWorks.Tests.Core;

public sealed class LocatorTests : FrameworkFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so clearing here stops steps recorded by an
    /// earlier test from entering this one's exact comparisons.
    /// </summary>
    public LocatorTests() => ProbeSystem.Steps.Clear();

    /// <summary>
    /// `more` runs inside the scene setup, after the probe is added, so what it creates belongs to
    /// the same start and not to a scene already running.
    /// </summary>
    private void StartWithProbe(Action? more = null) => StartWith(_ =>
    {
        AddLocator();
        AddSystem<AppSystem>();
        AddSystem<ProbeSystem>();
        more?.Invoke();
    });

    private void SeedSave(params (string Key, object Value)[] entries) => WriteSaveFile(entries);

    [Fact]
    public void GetSystemCreatesTheSaveSystemOnceOnAnObjectNamedAfterItsClass()
    {
        StartWithProbe();

        var save = Yurn.GetSystem<SaveSystem>();

        Assert.Equal("SaveSystem", save!.SceneObject.Name);
        Assert.Same(save, Yurn.GetSystem<SaveSystem>());
        Assert.Single(SceneObject.FindAll<SaveSystem>());
    }

    [Fact]
    public void ASystemRunsDefaultsStoreLoadAndInitializeOnceAndASecondOfItsClassIsRefused()
    {
        SeedSave(("Probe.Value", 9));
        ProbeSystem? second = null;
        // The duplicate sits on an object named "Second", so any step it recorded would carry that
        // name and could be told from the first probe's steps.
        StartWithProbe(() => second = new SceneObject("Second").AddComponent<ProbeSystem>());

        Assert.Equal(new[] { "ProbeSystem#ProbeSystem:defaults", "ProbeSystem#ProbeSystem:postload", "ProbeSystem#ProbeSystem:initialize" }, ProbeSystem.Steps);
        Assert.NotSame(second, Yurn.GetSystem<ProbeSystem>());
        // The stored 9 reaches the accepted probe, while the refused one stays at its default of
        // 5: it was never loaded.
        Assert.Equal(9, Yurn.GetSystem<ProbeSystem>()!.value);
        Assert.Equal(5, second!.value);

        // Removing the refused probe must not unregister the accepted one, nor run any step of its
        // own.
        EngineObject.DestroyImmediate(second.SceneObject);
        Assert.NotNull(Yurn.GetSystem<ProbeSystem>());
        Assert.DoesNotContain(ProbeSystem.Steps, s => s.Contains("Second:"));
    }

    [Fact]
    public void AHigherWakeOrderSystemAskedForEarlyIsInitialisedOnceByTheLookup()
    {
        LateProbeSystem? late = null;
        LateProbeSystem? found = null;
        StartWithProbe(() =>
        {
            late = AddSystem<LateProbeSystem>();
            // This lookup happens while the scene is still being set up, so the regular start that
            // follows must not initialise the systems a second time.
            Yurn.GetSystem<ProbeSystem>();
        });
        Assert.Equal(1, late!.Initializations);

        Restart();
        StartWith(_ =>
        {
            AddLocator();
            AddSystem<AppSystem>();
            late = AddSystem<LateProbeSystem>();
            // Here the probe asks for the later system from within its own initialisation. The
            // lookup has to hand over the authored instance, and the count must still be 1 once
            // its own turn has come.
            AddSystem<ProbeSystem>(p => p.OnInitialize = () => found = Yurn.GetSystem<LateProbeSystem>());
        });

        Assert.Same(late, found);
        Assert.Equal(1, late!.Initializations);
    }

    [Fact]
    public void DestroyingASystemWhileTheLocatorLivesUnregistersAndSavesAndItsReplacementLoadsTheValues()
    {
        SeedSave(("Probe.Value", 1));
        StartWithProbe();
        var probe = Yurn.GetSystem<ProbeSystem>()!;
        // No pause or periodic save follows, so a 7 in the save system can only come from the
        // probe being destroyed; the file held 1.
        probe.value = 7;

        EngineObject.DestroyImmediate(probe.SceneObject);

        Assert.Equal(7, Yurn.GetSystem<SaveSystem>()!.Get("Probe.Value", 0));
        Assert.Contains("ProbeSystem#ProbeSystem:deinitialize", ProbeSystem.Steps);
        var replacement = Yurn.GetSystem<ProbeSystem>()!;
        Assert.NotSame(probe, replacement);
        Assert.Equal("ProbeSystem", replacement.SceneObject.Name);
        Assert.Equal(7, replacement.value);
        // The list also holds the first probe's steps. The replacement ends it with postload and
        // initialize, so the second entry from the end is its postload.
        Assert.Equal("ProbeSystem#ProbeSystem:postload", ProbeSystem.Steps[^2]);
    }

    [Fact]
    public void SystemsDestroyedDuringQuitNeitherUnregisterNorSave()
    {
        SeedSave(("Probe.Value", 1));
        StartWithProbe();
        // The save system is fetched before the quit because the locator is gone afterwards; its
        // memory can still be read through this reference.
        var save = Yurn.GetSystem<SaveSystem>()!;
        Yurn.GetSystem<ProbeSystem>()!.value = 7;

        Host.Engine.Quit();

        Assert.False(SingletonComponent<Yurn>.HasInstance);
        // The loaded 1 is still there: the 7 set just before the quit was not written back.
        Assert.Equal(1, save.Get("Probe.Value", 0));
        Assert.DoesNotContain("ProbeSystem#ProbeSystem:deinitialize", ProbeSystem.Steps);
    }

    [Fact]
    public void ASecondLocatorDestroysItselfAndLeavesTheFirstInCharge()
    {
        StartWithProbe();
        var first = SingletonComponent<Yurn>.Instance;

        var duplicate = AddLocator();

        Assert.False(duplicate.IsAlive);
        Assert.Contains($"Error: Another instance of '{typeof(Yurn).FullName}' already exists! Destroying self...", Log);
        Assert.True(SingletonComponent<Yurn>.HasInstance);
        Assert.Same(first, SingletonComponent<Yurn>.Instance);
        // Destroying the probe and getting a different one shows that the first locator still
        // tracks its systems after the duplicate has gone.
        var probe = Yurn.GetSystem<ProbeSystem>()!;
        EngineObject.DestroyImmediate(probe.SceneObject);
        Assert.NotSame(probe, Yurn.GetSystem<ProbeSystem>());
    }

    [Fact]
    public void TheInstanceReadAfterTheLocatorWentIsNoneWithAWarning()
    {
        StartWithProbe();
        EngineObject.DestroyImmediate(SingletonComponent<Yurn>.Instance!.SceneObject);

        Assert.Null(SingletonComponent<Yurn>.Instance);
        Assert.Contains($"Warning: Singleton Instance '{typeof(Yurn).FullName}' already destroyed. Returning null.", Log);
    }

    [Fact]
    public void TheInstanceIsCreatedOnDemandOnAnObjectKeptAcrossScenes()
    {
        // No locator is added to this scene, so reading `Instance` has to create one.
        StartWith(_ => AddSystem<AppSystem>());

        var locator = SingletonComponent<Yurn>.Instance!;

        Assert.Equal("Yurn", locator.SceneObject.Name);
        Assert.Equal("Persistent", locator.SceneObject.Scene.Name);
        Assert.True(SingletonComponent<Yurn>.IsInitialized);
        Assert.Same(locator, SingletonComponent<Yurn>.Instance);
    }

    [Fact]
    public void ASaveSystemDestroyedWhileTheLocatorLivesSavesItselfAndAReplacementTakesOver()
    {
        StartWithProbe();
        var save = Yurn.GetSystem<SaveSystem>()!;

        EngineObject.DestroyImmediate(save.SceneObject);
        Assert.Empty(SceneObject.FindAll<SaveSystem>());
        var probe = Yurn.GetSystem<ProbeSystem>()!;
        // The old save system is already destroyed when 8 is set, so the 8 found in the file must
        // have passed through its replacement.
        probe.value = 8;
        EngineObject.DestroyImmediate(probe.SceneObject);
        Host.Engine.SetPaused(true);

        var replacement = Yurn.GetSystem<SaveSystem>()!;
        Assert.NotSame(save, replacement);
        Assert.Equal(8, ReadSave(File.ReadAllBytes(SaveFile))["Probe.Value"]);
    }
}
