using System.Numerics;

namespace Pulp.Tests.Physics;

/// <summary>
/// A body asleep in a still trigger is held inside it without a test each step; whatever moves either side must hand
/// the pair back to the test, so that leaving still ends the contact.
/// </summary>
public sealed class TriggerHoldTests : PhysicsFixture
{
    public static TheoryData<string, bool> Moves => new()
    {
        { "none", false },
        { "body woken and slid out", true },
        { "body teleported out", true },
        { "body made kinematic and moved out", true },
        { "trigger moved away", true },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AHeldPairEndsOnlyWhenASideMovesOut(string move, bool ends)
    {
        Pulp.Physics.Physics.Gravity = Vector3.Zero;
        var trigger = Make("trigger", Vector3.Zero);
        Sphere(trigger, 1f, trigger: true);
        var log = trigger.AddComponent<ContactLog>();
        var box = Make("box", new Vector3(0.3f, 0f, 0f));
        Box(box, new Vector3(0.2f, 0.2f, 0.2f));
        var body = Body(box, gravity: false);
        RunSeconds(3f);
        Assert.True(body.IsSleeping);

        switch (move)
        {
            case "body woken and slid out":
                body.Velocity = new Vector3(4f, 0f, 0f);
                RunSeconds(1f);
                body.Velocity = Vector3.Zero;
                break;
            case "body teleported out":
                box.Transform.Position = new Vector3(5f, 0f, 0f);
                break;
            case "body made kinematic and moved out":
                body.IsKinematic = true;
                Host.Step(1);
                box.Transform.Position = new Vector3(5f, 0f, 0f);
                break;
            case "trigger moved away":
                trigger.Transform.Position = new Vector3(0f, 5f, 0f);
                break;
        }
        RunSeconds(1f);

        Assert.Equal(ends ? ["trigger-begin:box", "trigger-end:box"] : ["trigger-begin:box"], log.Entries);
    }
}
