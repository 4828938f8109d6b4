using Pulp.Diagnostics;

namespace YurnWorks.Systems.Publishing;

/// <summary>The publisher's analytics: one report per level start, completion and failure.</summary>
public interface IAnalyticsSdk
{
    void LevelStarted(int levelNumber);

    void LevelCompleted(int levelNumber);

    void LevelFailed(int levelNumber);
}

/// <summary>The social network's SDK as the game starts it.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onInitComplete"/> runs when it has finished trying.</summary>
    void Init(Action onInitComplete);

    void ActivateApp();
}

/// <summary>The SDKs the publishing system talks to; a platform host installs the real ones.</summary>
public static class PublisherSdks
{
    public static IAnalyticsSdk Analytics { get; set; } = new DesktopAnalytics();

    public static ISocialSdk Social { get; set; } = new DesktopSocialSdk();

    internal static void Reset()
    {
        Analytics = new DesktopAnalytics();
        Social = new DesktopSocialSdk();
    }
}

/// <summary>Without a publisher on the desktop, each report is only logged and kept.</summary>
public sealed class DesktopAnalytics : IAnalyticsSdk
{
    public List<string> Reports { get; } = new();

    public void LevelStarted(int levelNumber) => Report("level started", levelNumber);

    public void LevelCompleted(int levelNumber) => Report("level completed", levelNumber);

    public void LevelFailed(int levelNumber) => Report("level failed", levelNumber);

    private void Report(string what, int levelNumber)
    {
        Reports.Add($"{what} {levelNumber}");
        Log.Message($"Analytics: {what} {levelNumber}");
    }
}

/// <summary>A desktop stand-in that starts at once, with no network, and logs the app activation.</summary>
public sealed class DesktopSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public int Activations { get; private set; }

    public void Init(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp()
    {
        Activations++;
        Log.Message("Social SDK: app activated");
    }
}
