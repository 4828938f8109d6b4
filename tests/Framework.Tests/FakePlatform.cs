/*
 * Stands in for the device and engine behind IAppPlatform: a test sets the facts that the code
 * under test reads, then reads back what that code assigned or called. Calls only record their
 * arguments or a count. An unload hands out a new operation that stays unfinished until the test
 * sets IsDone on it through Unloads.
 */
using Pulp.Routines;
using YurnWorks.Systems.App;

namespace YurnWorks.Tests;

/// <summary>Device facts to set and engine settings to read back.</summary>
public sealed class FakePlatform : IAppPlatform
{
    public int ProcessorCount { get; set; } = 4;
    public int ScreenWidth { get; set; } = 1080;
    public int TargetFrameRate { get; set; }
    public IReadOnlyList<string> QualityNames { get; set; } = ["Low", "Medium", "High"];
    /// <summary>
    /// Starts at -1, which is no index into QualityNames, so a level that was never set shows.
    /// </summary>
    public int QualityLevel { get; set; } = -1;
    public int SleepTimeout { get; set; }
    public bool TouchesAsMouse { get; set; } = true;
    public EngineLogType? LogFilter { get; private set; }
    public (int Tweens, int Sequences)? TweenCapacity { get; private set; }
    public int Collections { get; private set; }
    public List<Done> Unloads { get; } = new();

    public void SetLogFilter(EngineLogType filter) => LogFilter = filter;

    public void SetupTweens(int tweenCapacity, int sequenceCapacity) => TweenCapacity = (tweenCapacity, sequenceCapacity);

    public void CollectGarbage() => Collections++;

    public IWaitable UnloadUnusedAssets()
    {
        var operation = new Done();
        Unloads.Add(operation);
        return operation;
    }

    public sealed class Done : IWaitable
    {
        public bool IsDone { get; set; }
    }
}
