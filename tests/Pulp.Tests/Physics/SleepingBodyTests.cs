using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

/// <summary>
/// A step looks only at awake bodies and those stirred since the last step: a body asleep when it is thrown or told
/// to move must still be swept or moved in the coming step.
/// </summary>
public sealed class SleepingBodyTests : PhysicsFixture
{
    public enum Stir { ThrownAtAThinWall, PushedByAnExplosionAtAThinWall, MovedByPosition }

    [Theory]
    [InlineData(Stir.ThrownAtAThinWall)]
    [InlineData(Stir.PushedByAnExplosionAtAThinWall)]
    [InlineData(Stir.MovedByPosition)]
    public void ABodyStirredInItsSleepTakesPartInTheNextStep(Stir stir)
    {
        Pulp.Physics.Physics.Gravity = Vector3.Zero;
        var wall = Make("wall", new Vector3(1f, 0f, 0f));
        Box(wall, new Vector3(0.05f, 2f, 2f));
        var pellet = Make("pellet", new Vector3(0.5f, 0f, 0f));
        Box(pellet, new Vector3(0.1f));
        var body = Body(pellet, kinematic: stir == Stir.MovedByPosition, gravity: false);
        body.ContinuousDetection = ContinuousDetection.WhenFast;
        RunSeconds(3f);
        Assert.True(body.IsSleeping);

        var target = new Vector3(0.5f, 0.7f, 0f);
        switch (stir)
        {
            case Stir.ThrownAtAThinWall:
                body.Velocity = new Vector3(40f, 0f, 0f);
                break;
            case Stir.PushedByAnExplosionAtAThinWall:
                body.AddExplosionForce(40f, new Vector3(0f, 0f, 0f), 5f, mode: ForceMode.VelocityChange);
                break;
            case Stir.MovedByPosition:
                body.MovePosition(target);
                break;
        }
        RunSeconds(0.3f);

        if (stir == Stir.MovedByPosition)
        {
            Assert.Equal(target, pellet.Transform.Position);
            Assert.Equal(Vector3.Zero, body.Velocity);
        }
        else Assert.True(pellet.Transform.Position.X < 1f, $"the pellet passed through the wall to {pellet.Transform.Position}");
    }
}
