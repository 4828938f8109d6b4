using System.Numerics;

namespace Pulp.Tests.Physics;

/// <summary>
/// A body creeping out of a trigger by less than the keep distance per step, and stopping where the bounds of the two
/// still overlap but the shapes no longer do: the trigger must let it go, however slowly it slid or turned out.
/// </summary>
public sealed class TriggerDriftTests : PhysicsFixture
{
    [Theory]
    [InlineData(0.1f, 0f, 5f)]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(0f, 0.1f, 4f)]
    public void ABodyThatCreptOutEndsItsTriggerContact(float slide, float spin, float seconds)
    {
        Pulp.Physics.Physics.Gravity = Vector3.Zero;
        // A body this slow would otherwise fall asleep on the way.
        World.AllowSleeping = false;
        var trigger = Make("trigger", Vector3.Zero);
        Sphere(trigger, 0.5f, trigger: true);
        var log = trigger.AddComponent<ContactLog>();

        // A rod along x with its tip 0.1 inside the ball; it slides out along y or turns about its middle.
        var rod = Make("rod", new Vector3(1.4f, 0f, 0f));
        Box(rod, new Vector3(2f, 0.1f, 0.1f));
        var body = Body(rod, gravity: false);
        body.LinearDamping = 0f;
        body.AngularDamping = 0f;
        RunSeconds(0.1f);
        Assert.Equal(["trigger-begin:rod"], log.Entries);

        body.Velocity = new Vector3(0f, slide, 0f);
        body.AngularVelocity = new Vector3(0f, 0f, spin);
        RunSeconds(seconds);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        RunSeconds(0.5f);

        Assert.Equal(["trigger-begin:rod", "trigger-end:rod"], log.Entries);
    }
}
