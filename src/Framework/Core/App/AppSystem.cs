using System.Collections;
using Pulp;

namespace YurnWorks.Systems.App;

/// <summary>The first system to wake: fixes frame rate, quality, log filter, tween capacity, sleep and touch settings.</summary>
[ExecutionOrder(-999)]
public sealed class AppSystem : BaseSystem<AppSystem>
{
    private const int TweenCapacity = 250;
    private const int SequenceCapacity = 100;
    private const int NeverSleep = -1;

    // A system the locator made on demand has no authored asset; it runs on the asset's code defaults.
    public AppSettings appSettings = new();

    internal static IAppPlatform Platform { get; set; } = null!;

    public AppQuality QualityLevel => appSettings.qualityLevel;

    public Save.SaveFormat SaveDataFormat => appSettings.saveFormat;

    public override void Initialize()
    {
        base.Initialize();
        SetFrameRate();
        SetQuality();
        Platform.SetLogFilter(appSettings.engineLogType);
        Platform.SetupTweens(TweenCapacity, SequenceCapacity);
        Platform.SleepTimeout = NeverSleep;
        Platform.TouchesAsMouse = false;
    }

    /// <summary>Without a rate: 60, or 30 on a one-processor device whose screen is at most 600 pixels wide.</summary>
    public void SetFrameRate(int? targetRate = null) =>
        Platform.TargetFrameRate = targetRate ?? (Platform.ProcessorCount == 1 && Platform.ScreenWidth <= 600 ? 30 : 60);

    /// <summary>Selects the engine quality level named exactly as the setting; no match leaves it unchanged.</summary>
    public void SetQuality()
    {
        var index = IndexOf(Platform.QualityNames, appSettings.qualityLevel.ToString());
        if (index >= 0) Platform.QualityLevel = index;
    }

    public IEnumerator CleanMemory()
    {
        Platform.CollectGarbage();
        yield return Platform.UnloadUnusedAssets();
        Platform.CollectGarbage();
    }

    public void UnloadUnusedAssets() => Platform.UnloadUnusedAssets();

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
