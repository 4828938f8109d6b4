using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

public class ContinuousDetectionTests : PhysicsFixture
{
    [Theory]
    [InlineData(ContinuousDetection.Off, 40f, 0.5f, false)]
    [InlineData(ContinuousDetection.WhenFast, 40f, 0.5f, true)]
    [InlineData(ContinuousDetection.Always, 40f, 0.5f, true)]
    [InlineData(ContinuousDetection.WhenFast, 2f, 0.5f, true)]
    // Out of the wall's reach at first: swept from the step in which the wall comes within reach.
    [InlineData(ContinuousDetection.WhenFast, 40f, -6f, true)]
    public void AFastSmallBodyPassesThroughAThinWallOnlyWhenItsMovesAreNotSwept(ContinuousDetection mode, float speed, float start, bool stopped)
    {
        var wall = Make("wall", new Vector3(1f, 0f, 0f));
        Box(wall, new Vector3(0.05f, 2f, 2f));
        var pellet = Make("pellet", new Vector3(start, 0f, 0f));
        Box(pellet, new Vector3(0.1f));
        var body = Body(pellet, gravity: false);
        body.ContinuousDetection = mode;
        body.Velocity = new Vector3(speed, 0f, 0f);

        RunSeconds(0.3f);

        Assert.Equal(stopped, pellet.Transform.Position.X < 1f);
    }

    [Theory]
    [InlineData(ContinuousDetection.Off, 0.3f, false)]
    [InlineData(ContinuousDetection.WhenFast, 0.3f, true)]
    [InlineData(ContinuousDetection.WhenFast, -6f, true)]
    public void AFastThinBodyStrikesAFreeBlockOnlyWhenItsMovesAreSwept(ContinuousDetection mode, float start, bool stopped)
    {
        var block = Make("block", new Vector3(1f, 0f, 0f));
        Box(block, new Vector3(0.3f, 2f, 2f));
        Body(block, gravity: false).Mass = 50f;
        var flake = Make("flake", new Vector3(start, 0f, 0f));
        Box(flake, new Vector3(0.02f, 0.3f, 0.3f));
        var body = Body(flake, gravity: false);
        body.ContinuousDetection = mode;
        body.Velocity = new Vector3(40f, 0f, 0f);

        RunSeconds(0.3f);

        Assert.Equal(stopped, flake.Transform.Position.X < block.Transform.Position.X);
    }

    /// <summary>
    /// A swept body's predicted contacts absorb its bounce; a bouncy ball landing fast on a thick floor is swept only
    /// when a solid thin enough for it to pass lies within its reach, not because one stands elsewhere in the world.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(0.16f, false)]
    public void AFastBodyIsSweptOnlyNearSolidsItCouldPass(float thinWallDistance, bool bounces)
    {
        var floor = Make("floor", new Vector3(0f, -0.5f, 0f));
        Box(floor, new Vector3(10f, 1f, 10f)).Bounciness = 0.8f;
        var thinWall = Make("thin wall", new Vector3(thinWallDistance, 1f, 0f));
        Box(thinWall, new Vector3(0.02f, 2f, 2f));
        var ball = Make("ball", new Vector3(0f, 4f, 0f));
        Sphere(ball, 0.1f);
        var body = Body(ball);
        body.ContinuousDetection = ContinuousDetection.WhenFast;
        body.Velocity = new Vector3(0f, -10f, 0f);

        RunSeconds(0.5f);
        var peak = 0f;
        for (var i = 0; i < 40; i++)
        {
            Host.Step();
            peak = MathF.Max(peak, ball.Transform.Position.Y - 0.1f);
        }

        Assert.Equal(bounces, peak > 0.5f);
    }
}
