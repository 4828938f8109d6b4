using System.Collections;
using Pulp;
using Pulp.Application;
using Pulp.Diagnostics;
using Pulp.IO;
using Pulp.Routines;
using Pulp.Tweening;

namespace YurnWorks.Systems.App;

/// <summary>The first system to wake: fixes frame rate, quality, log filter, tween capacity, sleep and touch settings.</summary>
[ExecutionOrder(-999)]
public sealed class AppSystem : BaseSystem<AppSystem>
{
    private const int TweenCapacity = 250;
    private const int SequenceCapacity = 100;

    // A system the locator made on demand has no authored asset; it runs on the asset's code defaults.
    public AppSettings appSettings = new();

    /// <summary>Starts the release of assets nothing references; tests swap it to watch the order of steps.</summary>
    internal static Func<IWaitable> ReleaseUnusedAssets { get; set; } = AppMemory.ReleaseUnusedAssets;

    public AppQuality QualityLevel => appSettings.qualityLevel;

    public SerializationFormat SaveDataFormat => appSettings.saveFormat;

    public override void Initialize()
    {
        base.Initialize();
        SetFrameRate();
        SetQuality();
        Log.FilterLogType = appSettings.engineLogType;
        Tweens.SetCapacity(TweenCapacity, SequenceCapacity);
        AppInfo.SleepTimeout = AppInfo.ScreenNeverSleeps;
        AppInfo.TouchesAsMouse = false;
    }

    /// <summary>Without a rate: 60, or 30 on a one-processor device whose screen is at most 600 pixels wide.</summary>
    public void SetFrameRate(int? targetRate = null) =>
        AppInfo.TargetFrameRate = targetRate ?? (AppInfo.ProcessorCount == 1 && AppInfo.ScreenWidth <= 600 ? 30 : 60);

    /// <summary>Selects the engine quality level named exactly as the setting; no match leaves it unchanged.</summary>
    public void SetQuality()
    {
        var names = AppInfo.QualityLevelNames;
        for (var i = 0; i < names.Count; i++)
        {
            if (!string.Equals(names[i], appSettings.qualityLevel.ToString(), StringComparison.Ordinal)) continue;
            AppInfo.QualityLevel = i;
            return;
        }
    }

    public IEnumerator CleanMemory()
    {
        AppMemory.ForceGarbageCollection();
        yield return ReleaseUnusedAssets();
        AppMemory.ForceGarbageCollection();
    }

    public void UnloadUnusedAssets() => ReleaseUnusedAssets();
}
