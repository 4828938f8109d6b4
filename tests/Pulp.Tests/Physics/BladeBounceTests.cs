/*
 * Bounces a kinematic sphere between four walls, which are bare colliders in one run and kinematic
 * bodies in the other. The test steps the host, Blade requests its next position in each physics
 * step, and contact begins turn its velocity, so staying inside depends on the reported normals.
 * The names and normals gathered on the way are checked after the loop.
 */
using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

/// <summary>A blade-like kinematic sphere moved by position each step, bouncing inside four walls from the contact normals.</summary>
public class BladeBounceTests : PhysicsFixture
{
    private const float HalfWidth = 3f;
    private const float HalfHeight = 2f;
    private const float WallThickness = 0.5f;
    private const float BladeRadius = 0.25f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BladeReflectsOffEveryWallWithoutTunnelling(bool kinematicWalls)
    {
        foreach (var (name, position, size) in Walls())
        {
            var wall = Make(name, position);
            Box(wall, size);
            if (kinematicWalls) Body(wall, kinematic: true);
        }
        var bladeObject = Make("blade", Vector3.Zero);
        Sphere(bladeObject, BladeRadius);
        Body(bladeObject, kinematic: true);
        var blade = bladeObject.AddComponent<Blade>();
        // Both components are non-zero, about 17.1 and 10.3 units per second, so the path reaches
        // the side walls as well as top and bottom.
        blade.Velocity = Vector3.Normalize(new Vector3(1f, 0.6f, 0f)) * 20f;

        // These are the walls' centre planes, 3.25 and 2.25. The blade's centre may sink past an
        // inner face at 3 or 2, but not beyond half the wall.
        var insideLimitX = HalfWidth + WallThickness / 2f;
        var insideLimitY = HalfHeight + WallThickness / 2f;
        for (var i = 0; i < 500; i++)
        {
            Host.Step();
            var p = bladeObject.Transform.Position;
            Assert.True(MathF.Abs(p.X) < insideLimitX && MathF.Abs(p.Y) < insideLimitY, $"the blade left the box at step {i}: {p}");
        }
        Assert.All(Walls(), w => Assert.Contains(w.Name, blade.WallsHit));
        Assert.True(blade.WallsHit.Count > 20, $"only {blade.WallsHit.Count} bounces");
        Assert.All(blade.Normals, n => Assert.True(n.Length() > 0.99f && MathF.Abs(n.Z) < 0.05f, $"bad normal {n}"));
    }

    private static IEnumerable<(string Name, Vector3 Position, Vector3 Size)> Walls()
    {
        var offsetX = HalfWidth + WallThickness / 2f;
        var offsetY = HalfHeight + WallThickness / 2f;
        // Reaches the outer faces of the top and bottom walls, 2 * 2.25 + 0.5 = 5, so the corners
        // have no gap.
        var tall = new Vector3(WallThickness, 2f * offsetY + WallThickness, 1f);
        var wide = new Vector3(2f * offsetX + WallThickness, WallThickness, 1f);
        yield return ("right", new Vector3(offsetX, 0f, 0f), tall);
        yield return ("left", new Vector3(-offsetX, 0f, 0f), tall);
        yield return ("top", new Vector3(0f, offsetY, 0f), wide);
        yield return ("bottom", new Vector3(0f, -offsetY, 0f), wide);
    }

    /// <summary>Moves by position every step and turns away from a wall it begins to touch, as the game's blade does.</summary>
    private sealed class Blade : Component, ICollisionBeginHandler
    {
        public Vector3 Velocity;
        public readonly List<string> WallsHit = new();
        public readonly List<Vector3> Normals = new();

        protected internal override void OnPhysicsStep()
        {
            var body = GetComponent<Rigidbody>()!;
            body.MovePosition(Transform.Position + Velocity * Time.FixedDeltaTime);
        }

        public void OnCollisionBegin(Collision collision)
        {
            WallsHit.Add(collision.OtherObject.Name);
            Normals.Add(collision.Normal);
            // Only motion into the wall is reflected. A second begin while already leaving would
            // otherwise turn the blade back into it.
            if (Vector3.Dot(Velocity, collision.Normal) < 0f) Velocity = Vector3.Reflect(Velocity, collision.Normal);
        }
    }
}
