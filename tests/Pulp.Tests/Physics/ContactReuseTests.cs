using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

/// <summary>
/// A contact that ended leaves its bookkeeping for the next one: one pusher slides through a box, and once that
/// contact has ended a second pusher slides through another box.
/// </summary>
public class ContactReuseTests : PhysicsFixture
{
    private const float Speed = 2f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALaterContactIsReportedAsItsOwnAndAKeptCollisionStaysAsItWas(bool trigger)
    {
        Pulp.Physics.Physics.Gravity = Vector3.Zero;
        var (firstBox, firstBoxLog) = Target("first box", 0f, trigger);
        var (first, firstLog) = Pusher("first pusher", 0f);
        RunSeconds(2.5f);

        var (secondBox, secondBoxLog) = Target("second box", 5f, trigger);
        var (_, secondLog) = Pusher("second pusher", 5f);
        RunSeconds(2.5f);

        var (begin, end) = trigger ? ("trigger-begin", "trigger-end") : ("begin", "end");
        Assert.Equal([$"{begin}:first pusher", $"{end}:first pusher"], firstBoxLog.Entries);
        Assert.Equal([$"{begin}:first box", $"{end}:first box"], firstLog.Entries);
        Assert.Equal([$"{begin}:second pusher", $"{end}:second pusher"], secondBoxLog.Entries);
        Assert.Equal([$"{begin}:second box", $"{end}:second box"], secondLog.Entries);
        if (trigger) return;
        var kept = Assert.Single(firstLog.Begins);
        Assert.Same(firstBox.GetComponent<BoxCollider>(), kept.Other);
        Assert.Same(first.GetComponent<SphereCollider>(), kept.Collider);
        Assert.True(Vector3.Dot(kept.Normal, -Vector3.UnitX) > 0.9f, $"the first pusher came from the left, got {kept.Normal}");
        Assert.Same(secondBox.GetComponent<BoxCollider>(), Assert.Single(secondLog.Begins).Other);
    }

    private (SceneObject Box, ContactLog Log) Target(string name, float height, bool trigger)
    {
        var box = Make(name, new Vector3(0f, height, 0f));
        Box(box, Vector3.One, trigger);
        return (box, box.AddComponent<ContactLog>());
    }

    /// <summary>A kinematic ball moved by position from the left through the box at <paramref name="height"/>.</summary>
    private (SceneObject Pusher, ContactLog Log) Pusher(string name, float height)
    {
        var pusher = Make(name, new Vector3(-2f, height, 0f));
        Sphere(pusher, 0.5f);
        Body(pusher, kinematic: true, gravity: false);
        pusher.AddComponent<ContactTableTests.Mover>().Velocity = new Vector3(Speed, 0f, 0f);
        return (pusher, pusher.AddComponent<ContactLog>());
    }
}
