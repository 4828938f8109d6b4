/*
 * Checks that releasing unused assets returns a still running operation, which one step of the
 * host completes.
 */
using Pulp.Application;

namespace Pulp.Tests.Application;

public class AppMemoryTests : EngineFixture
{
    [Fact]
    public void ReleasingUnusedAssetsCompletesInTheNextFrame()
    {
        var release = AppMemory.ReleaseUnusedAssets();
        Assert.False(release.IsDone);
        Host.Step();
        Assert.True(release.IsDone);
    }
}
