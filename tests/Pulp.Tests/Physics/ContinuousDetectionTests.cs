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
    /// when it closes fast on a solid thin enough for it to pass, not because one stands elsewhere in the world, nor
    /// because one stands beside its fall.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(0.16f, true)]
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
    public enum Encounter { HeadOn, TurnedPlateIntoThinWall, TurnedHullPlateIntoThinWall, KinematicPusherIntoRestingBox }

    /// <summary>
    /// Meetings that the default detection must sweep: two fast bodies closing on each other (neither reaches the other
    /// on its own travel), a thin plate turned inside its body (its box in the body's frame is far thicker than the
    /// plate), and a kinematic body told to move fast. Unswept, each ends with one side past the other.
    /// </summary>
    [Theory]
    [InlineData(Encounter.HeadOn)]
    [InlineData(Encounter.TurnedPlateIntoThinWall)]
    [InlineData(Encounter.TurnedHullPlateIntoThinWall)]
    [InlineData(Encounter.KinematicPusherIntoRestingBox)]
    public void TheDefaultDetectionSweepsEveryMeetingThatWouldPassThrough(Encounter encounter)
    {
        var (behind, ahead) = encounter switch
        {
            Encounter.HeadOn => HeadOn(),
            Encounter.TurnedPlateIntoThinWall => TurnedPlate(hull: false),
            Encounter.TurnedHullPlateIntoThinWall => TurnedPlate(hull: true),
            _ => KinematicPusher(),
        };
        var pusher = behind.GetComponent<Rigidbody>() is { IsKinematic: true } kinematic ? kinematic : null;

        for (var i = 0; i < 15; i++)
        {
            // 30 units per second.
            pusher?.MovePosition(behind.Transform.Position + new Vector3(0.6f, 0f, 0f));
            Host.Step();
        }

        Assert.True(behind.Transform.Position.X < ahead.Transform.Position.X,
            $"{behind.Name} at {behind.Transform.Position.X} passed {ahead.Name} at {ahead.Transform.Position.X}");
    }

    private (SceneObject Behind, SceneObject Ahead) HeadOn()
    {
        var left = FreeBox("left", -0.275f, 20f);
        var right = FreeBox("right", 0.275f, -20f);
        return (left, right);
    }

    private (SceneObject Behind, SceneObject Ahead) TurnedPlate(bool hull)
    {
        var wall = Make("wall", new Vector3(1f, 0f, 0f));
        Box(wall, new Vector3(0.05f, 4f, 4f));
        // Turned back in the world, so that it meets the wall face on.
        var carrier = Make("carrier", new Vector3(0f, 0f, 0f));
        carrier.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 4f);
        var plate = Make("plate", Vector3.Zero, carrier.Transform);
        plate.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var size = new Vector3(0.03f, 0.8f, 0.8f);
        if (hull)
        {
            var mesh = plate.AddComponent<MeshCollider>();
            mesh.Convex = true;
            mesh.SetMesh([.. from x in new[] { -1f, 1f } from y in new[] { -1f, 1f } from z in new[] { -1f, 1f } select new Vector3(x, y, z) * size / 2f], []);
        }
        else
        {
            Box(plate, size);
        }
        var body = Body(carrier, gravity: false);
        body.Constraints = AxisLock.Rotation;
        body.Velocity = new Vector3(9f, 0f, 0f);
        return (carrier, wall);
    }

    private (SceneObject Behind, SceneObject Ahead) KinematicPusher()
    {
        var resting = FreeBox("resting", 1f, 0f);
        var pusher = Make("pusher", new Vector3(0f, 0f, 0f));
        Box(pusher, new Vector3(0.1f));
        Body(pusher, kinematic: true, gravity: false);
        return (pusher, resting);
    }

    private SceneObject FreeBox(string name, float x, float speed)
    {
        var obj = Make(name, new Vector3(x, 0f, 0f));
        Box(obj, new Vector3(0.1f));
        Body(obj, gravity: false).Velocity = new Vector3(speed, 0f, 0f);
        return obj;
    }
}
