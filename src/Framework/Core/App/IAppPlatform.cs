using Pulp.Routines;
using YurnWorks.Systems.Save;

namespace YurnWorks.Systems.App;

/// <summary>The engine's process-wide settings and device facts that <see cref="AppSystem"/> applies and reads.</summary>
internal interface IAppPlatform
{
    int ProcessorCount { get; }
    int ScreenWidth { get; }
    int TargetFrameRate { get; set; }
    IReadOnlyList<string> QualityNames { get; }
    int QualityLevel { get; set; }
    int SleepTimeout { get; set; }
    bool TouchesAsMouse { get; set; }

    void SetLogFilter(EngineLogType filter);
    void SetupTweens(int tweenCapacity, int sequenceCapacity);
    void CollectGarbage();
    IWaitable UnloadUnusedAssets();
}
