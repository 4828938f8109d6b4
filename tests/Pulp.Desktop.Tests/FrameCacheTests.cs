/*
 * Checks that FrameCache keeps a value while its key is asked for each frame and drops it
 * otherwise. The build function logs its keys in built, so the tests can tell a kept value from a
 * rebuilt one; EndFrame marks the frame boundary.
 */
using Pulp.Desktop.Rendering;

namespace Pulp.Desktop.Tests;

public class FrameCacheTests
{
    private readonly List<string> built = [];
    private readonly FrameCache<string, int, string> cache;

    public FrameCacheTests() => cache = new((key, size) =>
    {
        built.Add(key);
        return $"{key}@{size}";
    });

    [Fact]
    public void AKeyAskedForEveryFrameIsBuiltOnceAndThenCostsNoAllocation()
    {
        cache.Get("Level 20", 36);
        cache.EndFrame();
        // Measured after a first frame, so the one build is not counted; the counter covers this
        // thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            cache.Get("Level 20", 36);
            cache.EndFrame();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(["Level 20"], built);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void WhatIsKeptEqualsAFreshBuildAndAChangedKeyBuildsAnew()
    {
        var first = cache.Get("3 / 50", 64);
        cache.EndFrame();

        Assert.Equal("3 / 50@64", cache.Get("3 / 50", 64));
        // A new string with equal text must find the same entry: keys match by content, not by
        // reference.
        Assert.Same(first, cache.Get(new string("3 / 50"), 64));
        Assert.Equal("4 / 50@64", cache.Get("4 / 50", 64));
        Assert.Equal(["3 / 50", "4 / 50"], built);
    }

    [Fact]
    public void AKeyLeftOutOfAFrameIsDroppedAndBuiltAgainWhenItReturns()
    {
        cache.Get("old", 1);
        cache.EndFrame();
        cache.Get("new", 1);
        cache.EndFrame();
        // This frame asked for nothing, so "new" goes as "old" did before it, leaving a count of
        // 0.
        cache.EndFrame();

        Assert.Equal(0, cache.Count);
        cache.Get("old", 1);
        Assert.Equal(["old", "new", "old"], built);
    }
}
