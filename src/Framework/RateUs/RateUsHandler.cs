/*
 * Listens for RequestRateUsEvent while enabled and, at the configured level, runs the store's
 * two-step review as a routine. The first step fetches a review token and the second shows the
 * dialog with it; an error in either is logged and goes no further.
 */
using System.Collections;
using Pulp;
using Pulp.Diagnostics;
using YurnWorks.Systems;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Publishing.RemoteConfig;

namespace YurnWorks.RateUs;

/// <summary>Asks the store for its review dialog when a request comes at the level number the remote configuration names.</summary>
public class RateUsHandler : Component
{
    private RemoteConfigurationSystem? _remoteConfigurationSystem;
    private LevelSystem? _levelSystem;

    /// <summary>
    /// Looked up on first use and then kept; a null result is not kept, so the next read looks
    /// again.
    /// </summary>
    private RemoteConfigurationSystem remoteConfigurationSystem => _remoteConfigurationSystem ??= Yurn.GetSystem<RemoteConfigurationSystem>()!;

    private LevelSystem levelSystem => _levelSystem ??= Yurn.GetSystem<LevelSystem>()!;

    protected override void OnEnable() => EventManager.RegisterHandler<RequestRateUsEvent>(OnRequestRateUs);

    protected override void OnDisable() => EventManager.UnregisterHandler<RequestRateUsEvent>(OnRequestRateUs);

    public void RequestRateUsPanel()
    {
        // The level compared is one below the highest level number: a RateUsLevel of 5 matches
        // when HighestLevelNumber is 6.
        if (remoteConfigurationSystem.RateUsLevel == levelSystem.HighestLevelNumber - 1) StartRoutine(RequestAppReviewAndroid());
    }

    /// <summary>
    /// Works with whichever client ReviewService.CreateClient supplies; the storeless one ends it
    /// at the first error check.
    /// </summary>
    public IEnumerator RequestAppReviewAndroid()
    {
        var client = ReviewService.CreateClient();
        var request = client.RequestReviewFlow();
        yield return request;
        // Error and Result mean something only once the operation is done, hence the yield before
        // this check.
        if (request.Error != ReviewErrorCode.NoError)
        {
            Log.Error("Error while getting review flow: " + request.Error);
            yield break;
        }

        var launch = client.LaunchReviewFlow(request.Result!);
        yield return launch;
        if (launch.Error != ReviewErrorCode.NoError) Log.Error("Error while getting launch flow: " + launch.Error);
    }

    private void OnRequestRateUs(RequestRateUsEvent e) => RequestRateUsPanel();
}
