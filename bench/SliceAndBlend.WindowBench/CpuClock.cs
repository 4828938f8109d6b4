/*
 * Reads CPU time through libc's clock_gettime, which writes into a stack value, and returns it in
 * milliseconds.
 */
using System.Runtime.InteropServices;

namespace SliceAndBlend.WindowBench;

/// <summary>CPU time of the calling thread and of the whole process, read without allocating (Linux).</summary>
internal static partial class CpuClock
{
    private const int ProcessClock = 2;
    private const int ThreadClock = 3;

    public static double ThreadMilliseconds => Read(ThreadClock);
    public static double ProcessMilliseconds => Read(ProcessClock);

    /// <summary>
    /// 2 s and 500,000,000 ns give 2500 ms. A failed call gives NaN, which carries through any
    /// later arithmetic instead of passing for a real time.
    /// </summary>
    private static double Read(int clock) => clock_gettime(clock, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : double.NaN;

    /// <summary>
    /// The native call fills this by position, so the field order must stay.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
