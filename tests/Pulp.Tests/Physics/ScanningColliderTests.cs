using System.Numerics;

namespace Pulp.Tests.Physics;

/// <summary>
/// Only triggers and the colliders of kinematic bodies look for the contacts the library never makes. A collider that
/// turns into one of those after it joined must start looking, and one that stops being one must still be met.
/// </summary>
public sealed class ScanningColliderTests : PhysicsFixture
{
    public static TheoryData<string, string> Changes => new()
    {
        { "made kinematic", "begin:wall" },
        { "given a kinematic body", "begin:wall" },
        { "made kinematic, then dynamic again", "begin:wall" },
        { "wall made a trigger", "trigger-begin:wall" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AColliderChangedAfterJoiningStillMeetsTheWall(string change, string expected)
    {
        Pulp.Physics.Physics.Gravity = Vector3.Zero;
        var wall = Make("wall", Vector3.Zero);
        var wallBox = Box(wall, new Vector3(1f, 1f, 1f));
        var mover = Make("mover", new Vector3(3f, 0f, 0f));
        Box(mover, new Vector3(0.5f, 0.5f, 0.5f));
        var log = mover.AddComponent<ContactLog>();
        var body = change == "given a kinematic body" ? null : Body(mover, gravity: false);
        RunSeconds(0.2f);

        switch (change)
        {
            case "made kinematic":
                body!.IsKinematic = true;
                break;
            case "given a kinematic body":
                Body(mover, kinematic: true, gravity: false);
                break;
            case "made kinematic, then dynamic again":
                body!.IsKinematic = true;
                Host.Step(1);
                body.IsKinematic = false;
                break;
            case "wall made a trigger":
                wallBox.IsTrigger = true;
                break;
        }
        Host.Step(1);
        mover.Transform.Position = new Vector3(0.6f, 0f, 0f);
        Host.Step(2);

        Assert.Equal([expected], log.Entries.Take(1));
    }
}
