/*
 * Times one stretch of work: Start notes the processor time used so far and starts a stopwatch,
 * and both properties then read the running difference without stopping anything.
 */
using System.Diagnostics;

namespace Pulp.Desktop.FrameBench;

/// <summary>Wall and processor time since <see cref="Start"/>.</summary>
internal sealed class FrameClock
{
    private readonly Stopwatch wall = new();
    private TimeSpan processorAtStart;

    public TimeSpan Wall => wall.Elapsed;
    /// <summary>
    /// Sums the time of all the process's threads, so it can exceed the wall time.
    /// </summary>
    public TimeSpan Processor => Process.GetCurrentProcess().TotalProcessorTime - processorAtStart;

    public void Start()
    {
        processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        wall.Start();
    }
}
