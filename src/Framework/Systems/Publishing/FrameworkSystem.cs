/*
 * Sits between the game's events and the publisher's SDKs. Initialize reports loading progress in
 * steps from 25 to 80, registers the event handlers and starts the social SDK; DeInitialize
 * removes the handlers. A level load stores the level numbers and id, and the later playing, won
 * and failed events report the stored number, so the load has to come first.
 */
using Pulp;
using Pulp.Application;
using Pulp.Diagnostics;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates.Events;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Events;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.MainUIWindows;
using YurnWorks.UI.GameOpenLoadings;

namespace YurnWorks.Systems.Publishing;

/// <summary>
/// Connects the game to the publisher: reports start-up progress, starts the social SDK and tells analytics
/// about each level. No advertising service is attached; only editor runs answer ad requests, with test callbacks.
/// </summary>
public class FrameworkSystem : BaseSystem<FrameworkSystem>
{
    public const string AdIsNotReadyMessage = "Ad is not ready!";

    /// <summary>
    /// The answer that editor runs give to a rewarded-ad readiness request; false also brings up
    /// the toast.
    /// </summary>
    public bool editorAdIsReady = true;

    private LevelSystem? _levelSystem;
    private int currentLevelIndex;
    /// <summary>
    /// Zero until the first level load; the analytics handlers read this copy and do not ask the
    /// level system again.
    /// </summary>
    private int highestLevelNumber;
    private string? levelName;
    private double lastTimeInterstitialShown;

    /// <summary>The level copies taken at the last level load; analytics hears <see cref="HighestLevelNumber"/>.</summary>
    public int CurrentLevelIndex => currentLevelIndex;

    public int HighestLevelNumber => highestLevelNumber;

    public string? LevelName => levelName;

    public double LastTimeInterstitialShown => lastTimeInterstitialShown;

    /// <summary>
    /// Looked up at the first level load and then kept, so Initialize does not need the level
    /// system.
    /// </summary>
    private LevelSystem levelSystem => _levelSystem ??= Yurn.GetSystem<LevelSystem>()!;

    public override void Initialize()
    {
        SetGameOpenLoadingPercentageEvent.Create(25).Send();
        base.Initialize();
        lastTimeInterstitialShown = Time.GameTime;
        SetGameOpenLoadingPercentageEvent.Create(40).Send();
        SetGameOpenLoadingPercentageEvent.Create(60).Send();
        ListenEvents();
        InitializeSocialSdk();
        SetGameOpenLoadingPercentageEvent.Create(80).Send();
    }

    public override void DeInitialize()
    {
        base.DeInitialize();
        RemoveEventListeners();
    }

    /// <summary>
    /// Pairs one for one with RemoveEventListeners: a handler added here must be removed there too,
    /// or events could still reach this object after DeInitialize.
    /// </summary>
    private void ListenEvents()
    {
        EventManager.RegisterHandler<LevelLoadedEvent>(OnLevelLoaded);
        EventManager.RegisterHandler<GameWonEvent>(OnGameWon);
        EventManager.RegisterHandler<GamePlayingEvent>(OnGamePlaying);
        EventManager.RegisterHandler<GameFailedEvent>(OnGameFailed);
        EventManager.RegisterHandler<ShowInterstitialAdEvent>(OnShowInterstitial);
        EventManager.RegisterHandler<ShowRewardedVideoEvent>(OnShowRewardedVideo);
        EventManager.RegisterHandler<IsRewardedAdReadyEvent>(OnRewardedVideoReady);
    }

    private void RemoveEventListeners()
    {
        EventManager.UnregisterHandler<LevelLoadedEvent>(OnLevelLoaded);
        EventManager.UnregisterHandler<GameWonEvent>(OnGameWon);
        EventManager.UnregisterHandler<GamePlayingEvent>(OnGamePlaying);
        EventManager.UnregisterHandler<GameFailedEvent>(OnGameFailed);
        EventManager.UnregisterHandler<ShowInterstitialAdEvent>(OnShowInterstitial);
        EventManager.UnregisterHandler<ShowRewardedVideoEvent>(OnShowRewardedVideo);
        EventManager.UnregisterHandler<IsRewardedAdReadyEvent>(OnRewardedVideoReady);
    }

    /// <summary>
    /// An SDK that is already running is only activated, not started twice. Otherwise activation
    /// waits for OnSocialSdkInitComplete, which DesktopSocialSdk calls before its Init returns.
    /// </summary>
    private static void InitializeSocialSdk()
    {
        if (PublisherSdks.Social.IsInitialized) PublisherSdks.Social.ActivateApp();
        else PublisherSdks.Social.Init(OnSocialSdkInitComplete);
    }

    private static void OnSocialSdkInitComplete()
    {
        // The callback says that Init has finished trying, not that it succeeded, so the flag is
        // checked again.
        if (PublisherSdks.Social.IsInitialized) PublisherSdks.Social.ActivateApp();
        else Log.Message("Failed to Initialize the Social SDK");
    }

    /// <summary>Level assets have no name of their own here: the level's id stands for it.</summary>
    private void OnLevelLoaded(LevelLoadedEvent e)
    {
        // With a current number of 3 and a highest of 7, CurrentLevelIndex becomes 3 while the
        // analytics reports carry 7.
        currentLevelIndex = levelSystem.CurrentLevelNumber;
        highestLevelNumber = levelSystem.HighestLevelNumber;
        // Null when the event carries no level data.
        levelName = e.LevelData?.ID;
    }

    private void OnGamePlaying(GamePlayingEvent e) => PublisherSdks.Analytics.LevelStarted(highestLevelNumber);

    private void OnGameWon(GameWonEvent e) => PublisherSdks.Analytics.LevelCompleted(highestLevelNumber);

    private void OnGameFailed(GameFailedEvent e) => PublisherSdks.Analytics.LevelFailed(highestLevelNumber);

    private void OnShowInterstitial(ShowInterstitialAdEvent e)
    {
    }

    private void OnShowRewardedVideo(ShowRewardedVideoEvent e)
    {
        // Only the editor callback runs, not the completed one, so a reward to be tested in the
        // editor must be granted by OnEditorCallback itself.
        if (AppInfo.IsEditor) e.OnEditorCallback?.Invoke();
    }

    private void OnRewardedVideoReady(IsRewardedAdReadyEvent e)
    {
        // Outside the editor the callback is not invoked, so the requester hears nothing from this
        // handler.
        if (!AppInfo.IsEditor) return;
        if (!editorAdIsReady) ShowAdIsNotReadyToastMessage();
        // The toast does not replace the answer: when editorAdIsReady is false the callback still
        // runs and receives false.
        e.OnRewardedVideoReadyCallback?.Invoke(editorAdIsReady);
    }

    private static void ShowAdIsNotReadyToastMessage()
    {
        var toast = Yurn.GetSystem<WindowSystem>()!.ForceGet<ToastMessageWindow>();
        // Without a toast window the message is dropped, and the caller goes on to answer the
        // request.
        if (toast is null) return;
        toast.Appear();
        toast.ShowPanel(AdIsNotReadyMessage);
    }
}
