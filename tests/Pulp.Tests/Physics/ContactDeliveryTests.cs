/*
 * Checks who hears a contact when the collider sits on a child of the object that owns the body.
 * FruitAboveGround builds that scene, the tests add listeners before running it for a second, and
 * the ContactLog entries show which reports arrived and in what order.
 */
using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

public class ContactDeliveryTests : PhysicsFixture
{
    /// <summary>
    /// The ground's top face lies at y = 0, and the shell is offset by 0.2 in x. The contact point
    /// is therefore expected near x = 0.2, not under the fruit's own centre.
    /// </summary>
    private (SceneObject Ground, SceneObject Fruit, SceneObject Shell) FruitAboveGround()
    {
        var ground = Make("ground", new Vector3(0f, -0.5f, 0f));
        Box(ground, new Vector3(10f, 1f, 10f));
        var fruit = Make("fruit", new Vector3(0f, 1.5f, 0f));
        Body(fruit);
        var shell = Make("shell", new Vector3(0.2f, 1.5f, 0f), fruit.Transform);
        Sphere(shell, 0.5f);
        return (ground, fruit, shell);
    }

    [Fact]
    public void BothSidesAndTheBodysObjectHearTheContactWithWhoTheyTouched()
    {
        var (ground, fruit, shell) = FruitAboveGround();
        var groundLog = ground.AddComponent<ContactLog>();
        var fruitLog = fruit.AddComponent<ContactLog>();
        var shellLog = shell.AddComponent<ContactLog>();

        RunSeconds(1f);

        Assert.Equal(["begin:shell"], groundLog.Entries);
        Assert.Equal(["begin:ground"], fruitLog.Entries);
        Assert.Equal(["begin:ground"], shellLog.Entries);
        var seenByGround = groundLog.Begins[0];
        Assert.Same(fruit.GetComponent<Rigidbody>(), seenByGround.OtherRigidbody);
        Assert.Same(shell.GetComponent<SphereCollider>(), seenByGround.Other);
        // The normal points towards the object that receives the report, so the two sides see
        // opposite directions.
        Assert.True(Vector3.Dot(seenByGround.Normal, -Vector3.UnitY) > 0.99f, $"the ground is pushed down, got {seenByGround.Normal}");
        var seenByFruit = fruitLog.Begins[0];
        // The ground has a collider but no body.
        Assert.Null(seenByFruit.OtherRigidbody);
        Assert.True(Vector3.Dot(seenByFruit.Normal, Vector3.UnitY) > 0.99f, $"the fruit is pushed up, got {seenByFruit.Normal}");
        Assert.InRange(seenByFruit.Point.Y, -0.05f, 0.05f);
        Assert.InRange(seenByFruit.Point.X, 0.15f, 0.25f);
    }

    [Fact]
    public void HidingAColliderInsideItsOwnBeginEndsThePairInTheSameStep()
    {
        var (ground, _, shell) = FruitAboveGround();
        var groundLog = ground.AddComponent<ContactLog>();
        shell.AddComponent<HideOnBegin>();

        RunSeconds(1f);

        // The shell never moves away, so the end can only come from its being deactivated during
        // the begin report.
        Assert.Equal(["begin:shell", "end:shell"], groundLog.Entries);
        Assert.False(shell.ActiveSelf);
    }

    private sealed class HideOnBegin : Component, ICollisionBeginHandler
    {
        public void OnCollisionBegin(Collision collision) => SceneObject.SetActive(false);
    }
}
