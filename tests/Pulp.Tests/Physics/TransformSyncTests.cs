/*
 * Checks that the physics world keeps up with scene objects as they are moved, scaled, re-layered,
 * switched off or given and stripped of bodies. The tests build objects with the fixture's
 * helpers, change them through the scene side, usually step the host, and then read the outcome
 * from ray casts, contact logs or resting positions. Where no step stands between a change and its
 * assertion, the change must show at once. Expected distances come from the near face of the
 * shape: centre minus half extent or radius.
 */
using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

/// <summary>Objects moved, scaled, re-layered, deactivated and given or stripped of bodies: the world follows.</summary>
public class TransformSyncTests : PhysicsFixture
{
    /// <summary>
    /// Casts along +x for at most 100 units and turns a miss into null, so a test can tell "nothing
    /// there" from a distance. Callers expecting a hit unwrap the value, which throws on a miss.
    /// </summary>
    private static float? DistanceAlongX(Vector3 origin, int layerMask = LayerCollisionMatrix.AllLayers) =>
        Pulp.Physics.Physics.RayCast(origin, Vector3.UnitX, out var hit, 100f, layerMask) ? hit.Distance : null;

    /// <summary>
    /// One wall goes through the changes in turn, each building on the last, so the order matters:
    /// the final 6.5 still depends on the earlier move and scale.
    /// </summary>
    [Fact]
    public void StaticColliderFollowsMovesScaleLayerAndActivation()
    {
        var wall = Make("wall", new Vector3(5f, 0f, 0f));
        // A unit box centred at x = 5 has its near face at 5 - 0.5 = 4.5.
        Box(wall, Vector3.One);
        Host.Step();
        Assert.Equal(4.5f, DistanceAlongX(Vector3.Zero)!.Value, 3);

        wall.Transform.Position = new Vector3(8f, 0f, 0f);
        Host.Step();
        Assert.Equal(7.5f, DistanceAlongX(Vector3.Zero)!.Value, 3);

        // The box is now 3 wide, so its near face lies at 8 - 1.5 = 6.5.
        wall.Transform.LocalScale = new Vector3(3f, 1f, 1f);
        Host.Step();
        Assert.Equal(6.5f, DistanceAlongX(Vector3.Zero)!.Value, 3);

        wall.Layer = 5;
        Host.Step();
        // The mask holds every layer but 5, so a miss shows that the collider took the new layer.
        Assert.Null(DistanceAlongX(Vector3.Zero, ~(1 << 5)));

        // No step follows either switch: ray casts must lose and regain the wall immediately.
        wall.SetActive(false);
        Assert.Null(DistanceAlongX(Vector3.Zero));
        wall.SetActive(true);
        Assert.Equal(6.5f, DistanceAlongX(Vector3.Zero)!.Value, 3);
    }

    /// <summary>
    /// The log sits on the ground, which stays active throughout, so it can record the end of a
    /// contact whose other side has left the world.
    /// </summary>
    [Fact]
    public void DeactivatingABodyEndsItsContactsAndReactivatingPutsItBack()
    {
        var ground = Make("ground", new Vector3(0f, -0.5f, 0f));
        Box(ground, new Vector3(10f, 1f, 10f));
        var groundLog = ground.AddComponent<ContactLog>();
        var ball = Make("ball", new Vector3(0f, 0.5f, 0f));
        Sphere(ball, 0.5f);
        Body(ball);
        RunSeconds(0.5f);
        Assert.Equal(["begin:ball"], groundLog.Entries);

        ball.SetActive(false);
        Host.Step();
        Assert.Equal(["begin:ball", "end:ball"], groundLog.Entries);

        // The ball is moved while inactive and must come back at the new place. The ground spans x
        // from -5 to 5, so x = 3 still lies over it, and a second begin is due.
        ball.Transform.Position = new Vector3(3f, 0.5f, 0f);
        ball.SetActive(true);
        RunSeconds(0.5f);
        Assert.Equal(["begin:ball", "end:ball", "begin:ball"], groundLog.Entries);
        Assert.Equal(3f, ball.Transform.Position.X, 3);
        // A ball of radius 0.5 on a surface at y = 0 rests with its centre near 0.5.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
    }

    /// <summary>
    /// The collider is on the child and the body on the parent. The test follows the collider
    /// through both states: carried by the body, then static where the body left it.
    /// </summary>
    [Fact]
    public void ChildCollidersRideTheirAncestorsBodyAndTurnStaticWhenItGoes()
    {
        var fruit = Make("fruit", new Vector3(0f, 10f, 0f));
        var shell = Make("shell", new Vector3(0f, 10f, 0f), fruit.Transform);
        var collider = Sphere(shell, 0.5f);
        var body = Body(fruit);
        Assert.Same(body, collider.AttachedRigidbody);

        RunSeconds(0.5f);
        Assert.True(shell.Transform.Position.Y < 9f, "the child moves with the falling body");
        // The ray is aimed at the child's current height, so it hits only if the collider has
        // travelled along with the transform.
        Assert.True(Pulp.Physics.Physics.RayCast(new Vector3(-5f, shell.Transform.Position.Y, 0f), Vector3.UnitX, out var hit));
        Assert.Same(collider, hit.Collider);

        // Destroyed immediately, so the collider must be detached by the next line without a step.
        // After that nothing may make the child fall any further.
        EngineObject.DestroyImmediate(body);
        Assert.Null(collider.AttachedRigidbody);
        var restingAt = shell.Transform.Position;
        RunSeconds(0.5f);
        Assert.Equal(restingAt, shell.Transform.Position);
        Assert.True(Pulp.Physics.Physics.RayCast(new Vector3(-5f, restingAt.Y, 0f), Vector3.UnitX, out hit));
        Assert.Same(collider, hit.Collider);
    }

    /// <summary>
    /// Covers the order opposite to the usual one: the collider exists without a body first, and
    /// adding the body must claim it. The fall afterwards shows the link works in the simulation
    /// too.
    /// </summary>
    [Fact]
    public void AColliderAddedBeforeItsBodyIsAdoptedByIt()
    {
        var obj = Make("late body", new Vector3(0f, 5f, 0f));
        var collider = Box(obj, Vector3.One);
        Assert.Null(collider.AttachedRigidbody);
        var body = Body(obj);
        Assert.Same(body, collider.AttachedRigidbody);
        RunSeconds(0.5f);
        Assert.True(obj.Transform.Position.Y < 4f);
    }

    /// <summary>
    /// No host step is taken anywhere here, so each mesh change must reach ray casts immediately.
    /// </summary>
    [Fact]
    public void ReplacingAMeshMovesTheSurfaceRayCastsHit()
    {
        var board = PieceScene.Board();
        // Off the grid's vertices and edges: a ray exactly through a shared vertex can slip between the triangles.
        var above = new Vector3(0.1f, 5f, 0.1f);
        Assert.True(Pulp.Physics.Physics.RayCast(above, -Vector3.UnitY, out var hit));
        Assert.Equal(5f, hit.Distance, 3);

        // The first hit at distance 5 puts the surface at y = 0. The new mesh must put it at about
        // -0.5 under the ray, hence a distance close to 5.5.
        board.Mesh = PieceScene.BoardMesh(0.5f);
        Assert.True(Pulp.Physics.Physics.RayCast(above, -Vector3.UnitY, out hit));
        Assert.InRange(hit.Distance, 5.49f, 5.5f);

        // Without a mesh there is no surface left to hit.
        board.Mesh = null;
        Assert.False(Pulp.Physics.Physics.RayCast(above, -Vector3.UnitY, out _));
    }

    /// <summary>
    /// The velocity must survive the teleport. At 1 unit per second the ball covers 0.5 in the
    /// second half second, counted from the new x = 0, and so ends near (0.5, 3, 0).
    /// </summary>
    [Fact]
    public void TeleportingABodyMovesItAndItCarriesOnFromThere()
    {
        var obj = Make("ball", Vector3.Zero);
        Sphere(obj, 0.5f);
        var body = Body(obj, gravity: false);
        body.Velocity = Vector3.UnitX;
        RunSeconds(0.5f);
        obj.Transform.Position = new Vector3(0f, 3f, 0f);
        RunSeconds(0.5f);
        Assert.True(Vector3.Distance(new Vector3(0.5f, 3f, 0f), obj.Transform.Position) < 0.01f, $"{obj.Transform.Position}");
    }

    [Fact]
    public void ScalingAFallingBodysObjectResizesItsCollider()
    {
        var ground = Make("ground", new Vector3(0f, -0.5f, 0f));
        Box(ground, new Vector3(10f, 1f, 10f));
        var ball = Make("ball", new Vector3(0f, 3f, 0f));
        Sphere(ball, 0.25f);
        Body(ball);
        RunSeconds(0.2f);

        // Scaled in mid-air, the radius grows from 0.25 to 1. The ball must then come to rest with
        // its centre at y = 1 instead of 0.25.
        ball.Transform.LocalScale = new Vector3(4f);
        RunSeconds(2f);
        Assert.Equal(1f, ball.Transform.Position.Y, 1);
    }

    /// <summary>
    /// Works on the world directly, with no scene objects, so the pose comes from SetPose and not
    /// from a transform.
    /// </summary>
    [Fact]
    public void AStaticBodySetToANewPoseHoldsUpWhatFallsOnItThereAtOnce()
    {
        var shelf = World.CreateBody(BodyMotion.Static);
        // A shelf two to the side of the body's frame, so that its centre of mass lies off the frame's origin.
        World.CreateCollider(shelf, new BoxGeometry(new Vector3(2f, 0.2f, 2f), new Vector3(2f, 0f, 0f)));
        Host.Step();

        // A quarter turn about y carries the shelf from +x of the frame to -z of it.
        shelf.SetPose(new Vector3(0f, 5f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        // The turned shelf is centred at (0, 5, -2), so the ball starts one unit above its centre.
        // The shelf's top is at 5.1, which puts the resting ball at 5.1 + 0.25 = 5.35.
        var ball = World.CreateBody(BodyMotion.Dynamic, new Vector3(0f, 6f, -2f));
        World.CreateCollider(ball, new SphereGeometry(0.25f));
        RunSeconds(1.5f);

        Assert.Equal(5.35f, ball.Position.Y, 1);
        // This ray passes through x = 2, z = 0, where the shelf would be had its pose not been
        // turned.
        Assert.False(World.RayCast(new Vector3(2f, 10f, 0f), -Vector3.UnitY, out _), "nothing is left where the shelf was");
    }

    /// <summary>
    /// All three objects start at world x = 5, so moving any of them by 3 carries the sphere from 5
    /// to 8, whichever level of the hierarchy was touched.
    /// </summary>
    [Theory]
    [InlineData("holder")]
    [InlineData("body")]
    [InlineData("shell")]
    public void AStillBodyFollowsAMoveOfItsOwnAnAncestorsOrItsCollidersTransform(string moved)
    {
        var holder = Make("holder", new Vector3(5f, 0f, 0f));
        var body = Make("body", new Vector3(5f, 0f, 0f), holder.Transform);
        var shell = Make("shell", new Vector3(5f, 0f, 0f), body.Transform);
        Sphere(shell, 0.5f);
        Body(body, kinematic: true, gravity: false);
        RunSeconds(0.5f);
        Assert.Equal(4.5f, DistanceAlongX(Vector3.Zero)!.Value, 3);

        var target = new[] { holder, body, shell }.Single(o => o.Name == moved);
        target.Transform.Position += new Vector3(3f, 0f, 0f);
        Host.Step();
        Assert.Equal(7.5f, DistanceAlongX(Vector3.Zero)!.Value, 3);
    }

    /// <summary>
    /// The move is made and stepped over while the object is out, so no change arrives on re-entry:
    /// the current transform has to be read when it is put back.
    /// </summary>
    [Theory]
    [InlineData("body disabled")]
    [InlineData("collider disabled")]
    [InlineData("object deactivated")]
    public void AStillBodyFollowsAMoveMadeWhileItWasOutOfTheWorld(string outBy)
    {
        var obj = Make("body", new Vector3(5f, 0f, 0f));
        var collider = Sphere(obj, 0.5f);
        var body = Body(obj, kinematic: true, gravity: false);
        RunSeconds(0.5f);

        // Each way out becomes one on/off switch. The default arm serves "object deactivated" by
        // passing the method itself.
        Action<bool> putIn = outBy switch
        {
            "body disabled" => on => body.Enabled = on,
            "collider disabled" => on => collider.Enabled = on,
            _ => obj.SetActive,
        };
        putIn(false);
        Host.Step();
        obj.Transform.Position = new Vector3(8f, 0f, 0f);
        Host.Step();
        putIn(true);
        Host.Step(2);

        Assert.Equal(7.5f, DistanceAlongX(Vector3.Zero)!.Value, 3);
    }

    /// <summary>
    /// Two spheres share the object, and the ray meets the larger one still enabled: 8 - 1 = 7
    /// while the big one stays, 8 - 0.5 = 7.5 once it is disabled.
    /// </summary>
    [Theory]
    [InlineData("body", 7f)]
    [InlineData("big sphere", 7.5f)]
    [InlineData("small sphere", 7f)]
    public void WhatStaysOnAnObjectFollowsItWhenOneOfItsPhysicsPartsIsDisabled(string disabled, float distance)
    {
        var obj = Make("body", new Vector3(5f, 0f, 0f));
        var body = Body(obj, kinematic: true, gravity: false);
        var small = Sphere(obj, 0.5f);
        var big = Sphere(obj, 1f);
        RunSeconds(0.5f);

        Component part = disabled switch { "body" => body, "big sphere" => big, _ => small };
        part.Enabled = false;
        Host.Step();
        obj.Transform.Position = new Vector3(8f, 0f, 0f);
        Host.Step(2);

        Assert.Equal(distance, DistanceAlongX(Vector3.Zero)!.Value, 3);
    }
}
