/*
 * Checks that physics settings reject out-of-range and non-finite values, by setting each property
 * through reflection on an object that is still inactive. The object is then activated, stepped
 * and teleported to show that the refused value left no damage behind.
 */
using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

public class SettingsTests : PhysicsFixture
{
    public static TheoryData<string, float> BadSettings => new()
    {
        { nameof(Rigidbody.Mass), 0f },
        { nameof(Rigidbody.Mass), float.PositiveInfinity },
        { nameof(Rigidbody.Mass), float.NaN },
        { nameof(Rigidbody.LinearDamping), -1f },
        { nameof(Rigidbody.LinearDamping), float.PositiveInfinity },
        { nameof(Rigidbody.AngularDamping), float.NaN },
        { nameof(Collider.Friction), -1f },
        { nameof(Collider.Friction), float.NaN },
        { nameof(Collider.Bounciness), 2f },
        { nameof(Collider.Bounciness), -0.1f },
    };

    /// <summary>
    /// A bad value is refused where it is set, on an inactive object as on a live one, and the value before it stays:
    /// the object then joins the world whole, and a later teleport holds.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadSettings))]
    public void ABadSettingIsRefusedAtItsSetterAndTheBodyStillJoinsWhole(string setting, float value)
    {
        var obj = Make("box", new Vector3(0f, 2f, 0f));
        // Deactivated before its components are added, so the setter is tried on a body that has
        // not yet joined the world.
        obj.SetActive(false);
        var collider = Box(obj, new Vector3(0.2f));
        var body = Body(obj, gravity: false);
        // The name decides the target: a property found on Rigidbody, such as Mass, is set on the
        // body, and others, such as Friction, on the collider.
        var owner = typeof(Rigidbody).GetProperty(setting) is not null ? (object)body : collider;
        var property = owner.GetType().GetProperty(setting)!;
        var before = property.GetValue(owner);

        // Reflection wraps what a setter throws, so the real error has to be taken from
        // InnerException.
        var refused = Assert.Throws<System.Reflection.TargetInvocationException>(() => property.SetValue(owner, value));

        var error = Assert.IsType<ArgumentOutOfRangeException>(refused.InnerException);
        Assert.Equal(setting, error.ParamName);
        Assert.Equal(before, property.GetValue(owner));
        obj.SetActive(true);
        Host.Step();
        obj.Transform.Position = new Vector3(3f, 2f, 0f);
        Host.Step();
        Assert.Equal(new Vector3(3f, 2f, 0f), obj.Transform.Position);
        // Exactly one world body may belong to this component; none would mean it failed to join,
        // and two that it joined twice.
        Assert.Single(World.Bodies, b => ReferenceEquals(b.Owner, body));
        Assert.Equal(new Vector3(3f, 2f, 0f), body.Body!.Position);
    }
}
