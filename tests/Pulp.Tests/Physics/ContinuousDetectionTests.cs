using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

public class ContinuousDetectionTests : PhysicsFixture
{
    [Theory]
    [InlineData(ContinuousDetection.Off, 40f, false)]
    [InlineData(ContinuousDetection.WhenFast, 40f, true)]
    [InlineData(ContinuousDetection.Always, 40f, true)]
    [InlineData(ContinuousDetection.WhenFast, 2f, true)]
    public void AFastSmallBodyPassesThroughAThinWallOnlyWhenItsMovesAreNotSwept(ContinuousDetection mode, float speed, bool stopped)
    {
        var wall = Make("wall", new Vector3(1f, 0f, 0f));
        Box(wall, new Vector3(0.05f, 2f, 2f));
        var pellet = Make("pellet", new Vector3(0.5f, 0f, 0f));
        Box(pellet, new Vector3(0.1f));
        var body = Body(pellet, gravity: false);
        body.ContinuousDetection = mode;
        body.Velocity = new Vector3(speed, 0f, 0f);

        RunSeconds(0.3f);

        Assert.Equal(stopped, pellet.Transform.Position.X < 1f);
    }
}
