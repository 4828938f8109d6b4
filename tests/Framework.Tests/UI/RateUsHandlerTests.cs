/*
 * Tests when the review prompt is requested and how its two-step flow deals with failure. Start
 * installs a scripted client and saves a level number before it brings up the app and level
 * systems and the handler. A RequestRateUsEvent goes through the level check, while
 * RequestRateUsPanel is called directly to run the flow. The client returns unfinished operations,
 * so the test decides when and how request and launch end.
 */
using Pulp;
using YurnWorks.RateUs;
using YurnWorks.Systems.App;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Levels;

namespace YurnWorks.Tests.UI;

public sealed class RateUsHandlerTests : FrameworkFixture
{
    private readonly ScriptedReviewClient client = new();
    private RateUsHandler handler = null!;

    private void Start(int shownLevelNumber)
    {
        ReviewService.CreateClient = () => client;
        // Written before the systems start, so the level system finds the number when it loads its
        // progress.
        WriteSaveFile(("Yurn.Level.HighestLevelNumber", shownLevelNumber));
        StartWith(_ =>
        {
            AddLocator();
            AddSystem<AppSystem>();
            AddSystem<LevelSystem>();
            handler = new SceneObject("RateUs").AddComponent<RateUsHandler>();
        });
    }

    /// <summary>
    /// Only 3 is accepted, with 2 and 4 as its neighbours. The number must match exactly, so a
    /// player already past it is not asked; with the rule of one past the remote level, the value
    /// in force here is 2.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void TheReviewIsRequestedOnlyWhenTheShownNumberIsOnePastTheRemoteLevel(int shownLevelNumber, bool requested)
    {
        Start(shownLevelNumber);

        RequestRateUsEvent.Create().Send();
        Host.Step();

        Assert.Equal(requested ? ["request"] : Array.Empty<string>(), client.Calls);
    }

    [Fact]
    public void ARequestWhileTheHandlerIsDisabledIsNotHeard()
    {
        Start(3);
        // Disabling the component must drop its subscription; 3 is the number that would otherwise
        // trigger a request.
        handler.Enabled = false;

        RequestRateUsEvent.Create().Send();
        Host.Step();

        Assert.Empty(client.Calls);
    }

    [Theory]
    [InlineData(ReviewErrorCode.ErrorRequestingFlow, ReviewErrorCode.NoError, "request", "Error: Error while getting review flow: ErrorRequestingFlow")]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.ErrorLaunchingFlow, "request launch", "Error: Error while getting launch flow: ErrorLaunchingFlow")]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.NoError, "request launch", null)]
    public void TheFlowWaitsForEachStepAndLogsItsFailure(ReviewErrorCode requestError, ReviewErrorCode launchError, string calls, string? error)
    {
        Start(3);
        handler.RequestRateUsPanel();
        // Several frames pass with the request still open, and the launch must not begin before it
        // completes.
        Host.Step(3);
        Assert.Equal(new[] { "request" }, client.Calls);

        client.Request!.Complete(requestError == ReviewErrorCode.NoError ? new ReviewInfo() : null, requestError);
        Host.Step();
        // After a failed request no launch exists, so Launch is null and this line does nothing.
        // Otherwise it ends the launch with the given error.
        client.Launch?.Complete(true, launchError);
        Host.Step();

        Assert.Equal(calls, string.Join(' ', client.Calls));
        // Compares the full list of errors, so a success must log none and a failure exactly one.
        Assert.Equal(error is null ? [] : new[] { error }, Log.Where(l => l.StartsWith("Error:", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutAStoreTheRequestEndsWithStoreNotFound()
    {
        Start(3);
        // Replaced after the handler has started and still expected to take effect, so the client
        // has to be created when the review is requested, not earlier.
        ReviewService.CreateClient = () => new StorelessReviewClient();

        handler.RequestRateUsPanel();
        Host.Step(2);

        Assert.Equal(new[] { "Error: Error while getting review flow: StoreNotFound" }, Log.Where(l => l.StartsWith("Error:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Records the order of calls and keeps the latest operation of each kind, so the test can
    /// complete it from outside. Both properties stay null until their method is called.
    /// </summary>
    private sealed class ScriptedReviewClient : IReviewClient
    {
        public List<string> Calls { get; } = new();

        public ReviewOperation<ReviewInfo>? Request { get; private set; }

        public ReviewOperation<bool>? Launch { get; private set; }

        public ReviewOperation<ReviewInfo> RequestReviewFlow()
        {
            Calls.Add("request");
            return Request = new ReviewOperation<ReviewInfo>();
        }

        public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info)
        {
            Calls.Add("launch");
            return Launch = new ReviewOperation<bool>();
        }
    }
}
