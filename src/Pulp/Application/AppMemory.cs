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
}
