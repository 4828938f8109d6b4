using Pulp.Routines;

namespace Pulp.Application;

public static class AppMemory
{
    /// <summary>Collects garbage now, including objects that only become unreachable once their finalizers ran.</summary>
    public static void ForceGarbageCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>
    /// Starts releasing what no live object references any more. Loaded assets are plain managed objects
    /// (GPU copies are dropped with them), so the release is a collection; it reports done from the next frame on.
    /// </summary>
    public static IWaitable ReleaseUnusedAssets()
    {
        var engine = Engine.Require();
        var startFrame = engine.Time.FrameCount;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
        return new FrameOperation(() => engine.Time.FrameCount > startFrame);
    }

    private sealed class FrameOperation(Func<bool> done) : IWaitable
    {
        public bool IsDone => done();
    }
}
