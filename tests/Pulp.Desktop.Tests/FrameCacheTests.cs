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
    public void A_key_asked_for_every_frame_is_built_once_and_then_costs_no_allocation()
    {
        cache.Get("Level 20", 36);
        cache.EndFrame();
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
    public void What_is_kept_equals_a_fresh_build_and_a_changed_key_builds_anew()
    {
        var first = cache.Get("3 / 50", 64);
        cache.EndFrame();

        Assert.Equal("3 / 50@64", cache.Get("3 / 50", 64));
        Assert.Same(first, cache.Get(new string("3 / 50"), 64));
        Assert.Equal("4 / 50@64", cache.Get("4 / 50", 64));
        Assert.Equal(["3 / 50", "4 / 50"], built);
    }

    [Fact]
    public void A_key_left_out_of_a_frame_is_dropped_and_built_again_when_it_returns()
    {
        cache.Get("old", 1);
        cache.EndFrame();
        cache.Get("new", 1);
        cache.EndFrame();
        cache.EndFrame();

        Assert.Equal(0, cache.Count);
        cache.Get("old", 1);
        Assert.Equal(["old", "new", "old"], built);
    }
}
