/*
 * Checks how a Rigidbody responds to its settings and to forces: centre of mass, explosions, spin,
 * gravity, damping, axis locks, kinematic moves, bounce and time scale. Most tests place one or
 * more spheres, often through FreeBall, set velocities or apply a force, and compare the result
 * with a value worked out by hand. Explosion and centre of mass results are read straight after
 * the call, while motion is read after stepping the host. Tolerances leave room for the error of
 * fixed 0.02 s steps.
 */
using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

public class RigidbodyTests : PhysicsFixture
{
    /// <summary>
    /// Gravity and angular damping are switched off so that a ball keeps the motion a test gives
    /// it. Bodies in one test are placed apart so that they do not touch and disturb each other's
    /// velocity.
    /// </summary>
    private Rigidbody FreeBall(string name, Vector3 position, float mass = 1f)
    {
        var obj = Make(name, position);
        Sphere(obj, 0.25f);
        var body = Body(obj, gravity: false);
        body.Mass = mass;
        body.AngularDamping = 0f;
        return body;
    }

    /// <summary>
    /// UnitBox has a volume of 1, LongBox 3 and HalfCube 0.125; Trigger is a unit box that must add
    /// nothing to the balance. HalfCube's corners run from 0 to 0.5, so its own centre lies 0.25
    /// from its origin on each axis.
    /// </summary>
    public enum Solid { UnitBox, LongBox, HalfCube, Trigger }

    /// <summary>Solids placed off the body's origin, and where its centre of mass must then be.</summary>
    public static TheoryData<(Solid Kind, Vector3 At)[], Vector3> OffCentreSolids => new()
    {
        { [(Solid.UnitBox, new Vector3(1f, 0f, 0f))], new Vector3(1f, 0f, 0f) },
        { [(Solid.UnitBox, new Vector3(-1f, 0f, 0f)), (Solid.LongBox, new Vector3(1f, 0f, 0f))], new Vector3(0.5f, 0f, 0f) },
        { [(Solid.HalfCube, new Vector3(0f, 2f, 0f))], new Vector3(0.25f, 2.25f, 0.25f) },
        { [(Solid.HalfCube, new Vector3(0f, 2f, 0f)), (Solid.UnitBox, new Vector3(1f, 0f, 0f))], new Vector3(1.03125f, 0.28125f, 0.03125f) / 1.125f },
        { [(Solid.UnitBox, new Vector3(1f, 0f, 0f)), (Solid.Trigger, new Vector3(-3f, 0f, 0f))], new Vector3(1f, 0f, 0f) },
    };

    /// <summary>
    /// The expected centre is the mean of the solids' centres weighted by volume. A unit box at x =
    /// -1 and a long box at x = 1 give (-1 * 1 + 1 * 3) / 4 = 0.5. For the half cube with a unit
    /// box, x is (0.25 * 0.125 + 1 * 1) / 1.125.
    /// </summary>
    [Theory]
    [MemberData(nameof(OffCentreSolids))]
    public void TheCentreOfMassIsWhereTheSolidsVolumesBalance((Solid Kind, Vector3 At)[] solids, Vector3 centre)
    {
        var obj = Make("body", new Vector3(5f, 0f, 0f));
        var body = Body(obj, gravity: false);
        foreach (var (kind, at) in solids)
        {
            var part = Make(kind.ToString(), Vector3.Zero, obj.Transform);
            // The local position is set after parenting, so the offset counts from the body, which
            // stands at x = 5. The expected centres are in the body's space too and do not include
            // that 5.
            part.Transform.LocalPosition = at;
            switch (kind)
            {
                case Solid.HalfCube:
                    var hull = part.AddComponent<MeshCollider>();
                    hull.Convex = true;
                    // Only the eight corners are given, with an empty triangle list, since a
                    // convex collider takes its shape from the points.
                    hull.SetMesh([.. from x in new[] { 0f, 0.5f } from y in new[] { 0f, 0.5f } from z in new[] { 0f, 0.5f } select new Vector3(x, y, z)], []);
                    break;
                case Solid.LongBox:
                    Box(part, new Vector3(3f, 1f, 1f));
                    break;
                default:
                    Box(part, Vector3.One, trigger: kind == Solid.Trigger);
                    break;
            }
        }

        var found = body.Body!.CenterOfMass;

        Assert.True(Vector3.Distance(centre, found) < 1e-4f, $"expected {centre}, found {found}");
    }

    [Fact]
    public void VelocityChangeExplosionGivesLightAndHeavyBodiesTheSameSpeed()
    {
        var light = FreeBall("light", new Vector3(1f, 0f, 0f), mass: 0.1f);
        var heavy = FreeBall("heavy", new Vector3(0f, 0f, 1f), mass: 10f);
        var outside = FreeBall("outside", new Vector3(-4f, 0f, 0f));

        foreach (var body in new[] { light, heavy, outside }) body.AddExplosionForce(8f, Vector3.Zero, 3f, 0f, ForceMode.VelocityChange);

        // The push fades linearly with distance: at 1 unit of a 3 unit radius two thirds of 8
        // remains, about 5.33. Mass plays no part in this mode, and the ball 4 units away is out
        // of reach and stays at rest.
        var expected = 8f * (1f - 1f / 3f);
        Assert.Equal(expected, light.Velocity.Length(), 3);
        Assert.Equal(expected, heavy.Velocity.Length(), 3);
        Assert.Equal(Vector3.Zero, outside.Velocity);
        Assert.True(Vector3.Dot(Vector3.Normalize(light.Velocity), Vector3.UnitX) > 0.999f, "pushed away from the centre");
    }

    [Fact]
    public void ImpulseExplosionDependsOnMassAndUpwardModifierLiftsTheDirection()
    {
        var light = FreeBall("light", new Vector3(1f, 0f, 0f), mass: 0.5f);
        var heavy = FreeBall("heavy", new Vector3(-1f, 0f, 0f), mass: 2f);

        // A radius of 0 means no fading with distance, so the full impulse of 4 arrives. Divided
        // by mass it gives 4 / 0.5 = 8 and 4 / 2 = 2. The upward modifier tilts the push but
        // leaves its strength alone, which is why the speeds still match exactly.
        light.AddExplosionForce(4f, Vector3.Zero, 0f, 1f, ForceMode.Impulse);
        heavy.AddExplosionForce(4f, Vector3.Zero, 0f, 1f, ForceMode.Impulse);

        Assert.Equal(8f, light.Velocity.Length(), 3);
        Assert.Equal(2f, heavy.Velocity.Length(), 3);
        Assert.True(light.Velocity.Y > 0f && heavy.Velocity.Y > 0f);
    }

    [Fact]
    public void KinematicBodiesIgnoreExplosionsAndGravity()
    {
        var obj = Make("frozen", Vector3.Zero);
        Sphere(obj, 0.25f);
        var body = Body(obj, kinematic: true);
        // The blast centre is only 0.5 away, well inside the radius of 3, so a dynamic body would
        // be thrown. Gravity is also left on, and neither may move this one.
        body.AddExplosionForce(8f, new Vector3(0.5f, 0f, 0f), 3f, 0f, ForceMode.VelocityChange);
        RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
    }

    [Fact]
    public void AngularVelocityIsInRadiansPerSecond()
    {
        var body = FreeBall("spinner", Vector3.Zero);
        // A quarter turn per second for one second carries the body's x axis onto world y; a value
        // taken as degrees would barely turn it.
        body.AngularVelocity = new Vector3(0f, 0f, MathF.PI / 2f);
        RunSeconds(1f);
        var right = body.Transform.Right;
        Assert.True(Vector3.Distance(right, Vector3.UnitY) < 0.02f, $"a quarter turn about z should point x at y, got {right}");
    }

    [Fact]
    public void GravityDampingAndAxisLocksShapeTheMotion()
    {
        var falling = FreeBall("falling", Vector3.Zero);
        falling.UseGravity = true;
        var damped = FreeBall("damped", new Vector3(5f, 0f, 0f));
        damped.LinearDamping = 2f;
        damped.Velocity = new Vector3(4f, 0f, 0f);
        var locked = FreeBall("locked", new Vector3(-5f, 0f, 0f));
        locked.Constraints = AxisLock.PositionZ | AxisLock.RotationX | AxisLock.RotationY;
        locked.Velocity = new Vector3(1f, 0f, 3f);

        RunSeconds(1f);

        // Free fall for one second covers about 4.9 units, and summing it in 50 steps can give
        // slightly more, about 5.0.
        Assert.InRange(falling.Transform.Position.Y, -5.1f, -4.6f);
        // Damping of 2 shrinks the speed by roughly e^-2 over one second, from 4 to about 0.54.
        Assert.InRange(damped.Velocity.X, 0.4f, 0.8f);
        Assert.Equal(0f, locked.Transform.Position.Z, 4);
        // The z lock cancels only the z part of the velocity, so x still advances by 1, from -5 to
        // -4.
        Assert.Equal(-4f, locked.Transform.Position.X, 2);
    }

    [Fact]
    public void MoveRotationTurnsAKinematicBodyInTheStep()
    {
        var obj = Make("blade", Vector3.Zero);
        Sphere(obj, 0.25f);
        var body = Body(obj, kinematic: true);
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        body.MovePosition(new Vector3(0.1f, 0f, 0f));
        body.MoveRotation(target);
        Host.Step();
        Assert.True(Vector3.Distance(new Vector3(0.1f, 0f, 0f), obj.Transform.Position) < 1e-4f, $"{obj.Transform.Position}");
        // The absolute value is needed because a quaternion and its negative describe the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(target, obj.Transform.Rotation)) > 0.9999f, $"{obj.Transform.Rotation}");
        // A second step without a new request must leave the body in place; a velocity left over
        // from the move would carry it on to about x = 0.2.
        Host.Step();
        Assert.True(Vector3.Distance(new Vector3(0.1f, 0f, 0f), obj.Transform.Position) < 1e-4f, "a move lasts one step");
    }

    [Theory]
    [InlineData(0f, 0f, 0.2f)]
    [InlineData(0.8f, 0.5f, 1.5f)]
    public void BouncinessOfTheGroundMakesADroppedBallBounce(float bounciness, float minimumPeak, float maximumPeak)
    {
        var ground = Make("ground", new Vector3(0f, -0.5f, 0f));
        Box(ground, new Vector3(10f, 1f, 10f)).Bounciness = bounciness;
        var ball = Make("ball", new Vector3(0f, 2.5f, 0f));
        Sphere(ball, 0.5f);
        Body(ball).ContinuousDetection = ContinuousDetection.Off;
        // The ball's underside starts 2 units above the ground and lands after about 0.64 s, so
        // the peak is tracked only after the first impact and the drop height itself is not
        // counted.
        RunSeconds(0.7f);
        var peak = 0f;
        for (var i = 0; i < 50; i++)
        {
            Host.Step();
            // Taking off the radius gives the height of the underside. With a bounciness of 0.8
            // the rebound reaches about 0.64 * 2 = 1.28, inside the expected range of 0.5 to 1.5.
            peak = MathF.Max(peak, ball.Transform.Position.Y - 0.5f);
        }
        Assert.InRange(peak, minimumPeak, maximumPeak);
    }

    [Fact]
    public void SlowMotionSlowsThePhysics()
    {
        var normal = FreeBall("normal", Vector3.Zero);
        normal.Velocity = Vector3.UnitX;
        RunSeconds(1f);
        Assert.Equal(1f, normal.Transform.Position.X, 2);

        // The host runs the same number of frames, but at half scale they cover half a second of
        // motion, so x grows by 0.5 instead of 1.
        Host.Engine.Time.TimeScale = 0.5f;
        RunSeconds(1f);
        Assert.Equal(1.5f, normal.Transform.Position.X, 2);
    }
}
