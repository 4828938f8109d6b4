using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace SliceAndBlend.WindowBench;

/// <summary>
/// Samples the runtime's allocation events (about one per 100 KB allocated) by type, to tell what the frames allocate.
/// The events arrive on the listener's own thread, so the main thread's figures stay as they are.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly ConcurrentDictionary<string, int> samples = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
        var at = e.PayloadNames!.IndexOf("TypeName");
        if (at >= 0 && e.Payload[at] is string type) samples.AddOrUpdate(type, 1, (_, n) => n + 1);
    }

    /// <summary>Forgets the samples so far (start-up's).</summary>
    public void Clear() => samples.Clear();

    public void Print(int count)
    {
        Console.WriteLine("  allocation samples by type (about 100 KB each):");
        foreach (var (type, n) in samples.OrderByDescending(p => p.Value).Take(count)) Console.WriteLine($"  {n} | {type}");
    }
}
