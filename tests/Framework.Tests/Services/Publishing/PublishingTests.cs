/*
 * Checks how FrameworkSystem ties the game to the publisher's SDKs: start-up progress, the social
 * SDK, level analytics and rewarded ads. SDK objects are put into the static PublisherSdks before
 * Start builds the systems, because start-up already uses them. After that the tests drive
 * everything by events, sending game states or ad requests and reading the analytics reports,
 * callback answers and toast. Levels load instantly through InstantController, so no frames have
 * to pass between loading a level and playing it.
 */
using System.Collections;
using Pulp;
using Pulp.Application;
using Pulp.UI;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.GameStates.Events;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Publishing;
using YurnWorks.Systems.Windows.MainUIWindows;
using YurnWorks.Tests.UI;
using YurnWorks.UI.GameOpenLoadings;

namespace YurnWorks.Tests.Services.Publishing;

public sealed class PublishingTests : WindowFixture
{
    private readonly DesktopAnalytics analytics = new();
    private readonly List<int> percentages = new();

    public PublishingTests()
    {
        PublisherSdks.Analytics = analytics;
        // Has to be registered before Start, since the progress values are sent while the systems
        // start up.
        EventManager.RegisterHandler<SetGameOpenLoadingPercentageEvent>(e => percentages.Add(e.Percentage));
    }

    private static LevelSystem Levels => Yurn.GetSystem<LevelSystem>()!;

    /// <summary>Reports each level as loaded at once, as a level controller does once its scene is in.</summary>
    public sealed class InstantController : Component, ILevelController
    {
        public void LoadLevel(ILevel iLevel, ILevelController? iPreviousLevelController) => Yurn.GetSystem<LevelSystem>()!.LevelLoaded(iLevel, null);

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
    /// Adds FrameworkSystem last, after the app and level systems, and lets a test set its fields
    /// through author. The sixteen levels carry ids counted from zero, level-0 to level-15, and
    /// name InstantController as their controller type.
    /// </summary>
    private void Start(Action<FrameworkSystem>? author = null) => StartWindows(more: () =>
    {
        AddSystem<AppSystem>();
        var levels = new AllLevels
        {
            Levels = Enumerable.Range(0, 16).Select(i => (BaseLevel)new LevelData { ID = $"level-{i}", levelControllerType = typeof(InstantController) }).ToList(),
        };
        var levelSystem = AddSystem<LevelSystem>(s => s.allLeves = levels);
        new SceneObject("Controller", levelSystem.Transform).AddComponent<InstantController>();
        AddSystem(author);
    });

    private static void Play() => GamePlayingEvent.Create(new GamePlayingState()).Send();

    private static void Win() => GameWonEvent.Create(new GameWonState()).Send();

    /// <summary>
    /// Each row gives the SDK's state at start, whether Init succeeds, the expected calls in order,
    /// and whether a failure is logged. An SDK that is ready beforehand is activated without Init;
    /// one that fails Init is never activated.
    /// </summary>
    public static TheoryData<bool, bool, string[], bool> SocialStarts => new()
    {
        { true, true, ["activate"], false },
        { false, true, ["init", "activate"], false },
        { false, false, ["init"], true },
    };

    [Theory]
    [MemberData(nameof(SocialStarts))]
    public void StartUpReportsProgressAndStartsTheSocialSdkOnce(bool initialisedAtStart, bool initSucceeds, string[] calls, bool logsFailure)
    {
        var social = new ScriptedSocialSdk(initialisedAtStart, initSucceeds);
        PublisherSdks.Social = social;

        Start();

        Assert.Equal(new[] { 25, 40, 60, 80 }, percentages);
        Assert.Equal(calls, social.Calls);
        Assert.Equal(logsFailure, Log.Contains("Message: Failed to Initialize the Social SDK"));
    }

    /// <summary>
    /// Loading again without a win repeats number 1. The win is still reported as 1 because the
    /// number was taken at load time, and the next load then takes 2.
    /// </summary>
    [Fact]
    public void AnalyticsHearsTheShownNumberTakenWhenTheLevelLoaded()
    {
        Start();

        Levels.ConfigureAndLoadLevel();
        Play();
        Levels.ConfigureAndLoadLevel();
        Play();
        Win();
        Levels.ConfigureAndLoadLevel();
        Play();
        GameFailedEvent.Create(new GameFailedState()).Send();

        Assert.Equal(new[] { "level started 1", "level started 1", "level completed 1", "level started 2", "level failed 2" }, analytics.Reports);
        // The id level-2 belongs to the third list entry, index 2, and is the level loaded while
        // the reported number is 2.
        Assert.Equal(("level-2", 2), (Yurn.GetSystem<FrameworkSystem>()!.LevelName, Yurn.GetSystem<FrameworkSystem>()!.CurrentLevelIndex));
    }

    [Fact]
    public void ADestroyedSystemStopsReporting()
    {
        Start();
        // DestroyImmediate removes the system within the call, so the event sent next must find no
        // handler of it left.
        EngineObject.DestroyImmediate(Yurn.GetSystem<FrameworkSystem>()!.SceneObject);

        Play();

        Assert.Empty(analytics.Reports);
    }

    /// <summary>
    /// A null answer means that the callback is not called at all, which is the case outside the
    /// editor. There the toast stays empty too, even though the ad is not ready.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, null, false)]
    public void AdReadinessIsAnsweredOnlyInEditorRunsWithAToastWhenNotReady(bool isEditor, bool ready, bool? answer, bool toastShown)
    {
        AppInfo.IsEditor = isEditor;
        Start(s => s.editorAdIsReady = ready);
        var toast = PlaceToast();
        // Gives the newly placed toast a frame before the request needs it.
        Host.Step();
        var answers = new List<bool>();

        IsRewardedAdReadyEvent.Create(answers.Add).Send();

        Assert.Equal(answer is null ? [] : new[] { answer.Value }, answers);
        Assert.Equal(toastShown ? FrameworkSystem.AdIsNotReadyMessage : "", toast.toastText!.Text);
        // Right after the request the toast may still be fading in, so appearing counts as shown.
        Assert.Equal(toastShown, toast.IsVisible || toast.IsAppearing);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ARewardedVideoRequestCallsOnlyTheEditorCallbackInEditorRuns(bool isEditor, int editorCalls)
    {
        AppInfo.IsEditor = isEditor;
        Start();
        var calls = new List<string>();

        // Every callback leaves its own name, so the comparison also proves that completed, failed
        // and skip were not called.
        ShowRewardedVideoEvent.Create(() => calls.Add("completed"), () => calls.Add("failed"), () => calls.Add("skip"), () => calls.Add("editor")).Send();

        Assert.Equal(Enumerable.Repeat("editor", editorCalls), calls);
    }

    private sealed class ScriptedSocialSdk(bool initialisedAtStart, bool initSucceeds) : ISocialSdk
    {
        public List<string> Calls { get; } = new();

        public bool IsInitialized { get; private set; } = initialisedAtStart;

        /// <summary>
        /// Sets IsInitialized before calling back, so the callback can read the outcome. It calls
        /// back on failure as well, which leaves the property as the sign of success.
        /// </summary>
        public void Init(Action onInitComplete)
        {
            Calls.Add("init");
            IsInitialized = initSucceeds;
            onInitComplete();
        }

        public void ActivateApp() => Calls.Add("activate");
    }
}
