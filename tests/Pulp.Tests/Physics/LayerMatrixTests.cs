/*
 * Sends a ball down onto a floor for one second, varying whether their layers may collide, whether
 * the ball is kinematic and whether the floor is a trigger, then checks the floor's contact log
 * and the ball's final height.
 */
using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

public class LayerMatrixTests : PhysicsFixture
{
    private const int BallLayer = 4;
    private const int FloorLayer = 6;

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void LayersThatDoNotCollideNeitherTouchNorReport(bool kinematicBall, bool triggerFloor, bool layersCollide)
    {
        Pulp.Physics.Physics.Layers.SetCollides(BallLayer, FloorLayer, layersCollide);
        var floor = Make("floor", new Vector3(0f, -0.5f, 0f));
        floor.Layer = FloorLayer;
        Box(floor, new Vector3(10f, 1f, 10f), triggerFloor);
        var floorLog = floor.AddComponent<ContactLog>();
        var ball = Make("ball", new Vector3(0f, 1f, 0f));
        ball.Layer = BallLayer;
        Sphere(ball, 0.5f);
        Body(ball, kinematic: kinematicBall);
        if (kinematicBall) ball.AddComponent<ContactTableTests.Mover>().Velocity = new Vector3(0f, -3f, 0f);

        RunSeconds(1f);

        // The floor's top is y = 0, so a stopped ball rests near 0.5, while a freely falling one
        // drops about 4.9 from y = 1 and ends near -3.9.
        var blocked = layersCollide && !triggerFloor && !kinematicBall;
        // The substring matches both "begin:ball" and "trigger-begin:ball", so one count covers
        // solid and trigger contacts.
        Assert.Equal(layersCollide ? 1 : 0, floorLog.Entries.Count(e => e.Contains("begin", StringComparison.Ordinal)));
        Assert.Equal(blocked, ball.Transform.Position.Y > -0.1f);
    }
}
