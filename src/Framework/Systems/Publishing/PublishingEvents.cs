/*
 * Carries ad requests from the game to FrameworkSystem, which registers a handler for each of
 * these events. Callbacks are handed over in Create and have private setters, so a handler can
 * invoke them but not replace them. A handler answers through a callback, since sending an event
 * returns no result to read here.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Systems.Publishing;

public sealed class ShowInterstitialAdEvent : CustomEvent
{
    public static ShowInterstitialAdEvent Create() => new();
}

public sealed class ShowRewardedVideoEvent : CustomEvent
{
    public Action? OnCompletedCallback { get; private set; }
    public Action? OnFailedCallback { get; private set; }
    public Action? OnSkipCallback { get; private set; }
    public Action? OnEditorCallback { get; private set; }

    public static ShowRewardedVideoEvent Create(Action? onCompletedCallback, Action? onFailedCallback, Action? onSkipCallback, Action? onEditorCallback) => new()
    {
        OnCompletedCallback = onCompletedCallback,
        OnFailedCallback = onFailedCallback,
        OnSkipCallback = onSkipCallback,
        OnEditorCallback = onEditorCallback,
    };
}

public sealed class IsRewardedAdReadyEvent : CustomEvent
{
    /// <summary>
    /// Receives whether a rewarded ad can be shown; in the editor that is the value of
    /// editorAdIsReady.
    /// </summary>
    public Action<bool>? OnRewardedVideoReadyCallback { get; private set; }

    public static IsRewardedAdReadyEvent Create(Action<bool>? onRewardedVideoReadyCallback) =>
        new() { OnRewardedVideoReadyCallback = onRewardedVideoReadyCallback };
}
