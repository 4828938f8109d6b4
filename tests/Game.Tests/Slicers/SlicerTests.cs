/*
 * Checks how a thrown blade moves, bounces, spins, speeds up and slices, using the blade and the
 * walled field from BladeParts. A test builds the objects, steps the host once so that they are
 * set up, throws with SetTargetVelocityWithThrow and then runs frames or real seconds. The throw
 * gives only a direction: targetVelocity is kept at unit length, and the speed comes from
 * moveSpeed and the multiplier. Walls exist only where a test calls Walls, so in the other tests
 * the blade flies on freely.
 */
using System.Numerics;
using Pulp;
using YurnWorks.Slicables;
using static Game.Tests.Slicers.BladeParts;

namespace Game.Tests.Slicers;

public sealed class SlicerTests : GameFixture
{
    [Fact]
    public void TheBladeTravelsInTheFieldAndReflectsOffEveryWall()
    {
        var walls = Walls();
        var blade = Blade(Vector3.Zero);
        var touched = new HashSet<string>();
        Host.Step();

        // The length of 116.6 is far from 1 on purpose for the check below: only the direction of
        // a throw counts.
        blade.SetTargetVelocityWithThrow(new Vector3(100f, 60f, 0f));
        for (var i = 0; i < 400; i++)
        {
            Host.Step();
            var p = blade.Transform.Position;
            // The centre may pass a wall's inner face by less than the blade's radius of 0.25,
            // which leaves room for a contact noticed one step late.
            Assert.True(MathF.Abs(p.X) < HalfWidth + 0.25f && MathF.Abs(p.Y) < HalfHeight + 0.25f, $"the blade left the field at frame {i}: {p}");
            Assert.Equal(1f, blade.targetVelocity.Length(), 4);
            Assert.Equal(0f, blade.targetVelocity.Z);
            // A contact may last only a few frames, so names are gathered on each frame instead of
            // being read at the end. They match the dictionary keys because Walls uses the same
            // word for both.
            foreach (var wall in blade.stayColliderList) touched.Add(wall.SceneObject.Name);
        }

        Assert.Equal(walls.Keys.ToHashSet(), touched);
    }

    [Fact]
    public void TheFirstBounceMirrorsTheDirectionAcrossTheWall()
    {
        Walls();
        var blade = Blade(new Vector3(2f, 0f, 0f));
        Host.Step();
        var throwDirection = Vector3.Normalize(new Vector3(1f, 0.5f, 0f));

        blade.SetTargetVelocityWithThrow(throwDirection);
        // The blade's edge has 0.75 units to go to the right wall. At speed 10 the x part is about
        // 8.9 a second, so it arrives after about 0.08 seconds. In 0.15 seconds it climbs only
        // about 0.7 units, so the top wall cannot add a second bounce.
        RunSeconds(0.15f);

        Parts.AssertNear(new Vector3(-throwDirection.X, throwDirection.Y, 0f), blade.targetVelocity);
    }

    /// <summary>
    /// A throw is refused when it has a positive part along the outward right axis of a touched
    /// wall; a part of exactly zero is accepted. In the corner one such wall is enough: (-1, 1)
    /// leaves the right wall but runs into the top one.
    /// </summary>
    public static TheoryData<string, string[], Vector3, bool> Throws() => new()
    {
        { "along a wall", ["right"], new Vector3(0f, 1f, 0f), true },
        { "away from a wall", ["right"], new Vector3(-1f, 0.2f, 0f), true },
        { "into a wall", ["right"], new Vector3(1f, -0.1f, 0f), false },
        { "into the left wall", ["left"], new Vector3(-1f, 1f, 0f), false },
        { "out of a corner", ["right", "top"], new Vector3(-1f, -1f, 0f), true },
        { "into the corner's top wall", ["right", "top"], new Vector3(-1f, 1f, 0f), false },
        { "into the corner's side wall", ["right", "top"], new Vector3(1f, -1f, 0f), false },
        { "into the bottom wall", ["bottom"], new Vector3(0.3f, -1f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void AThrowIntoAWallTheBladeTouchesIsRefused(string name, string[] touching, Vector3 direction, bool accepted)
    {
        var walls = Walls();
        var blade = Blade(Vector3.Zero);
        Host.Step();
        // The contacts are entered by hand while the blade sits at the origin, clear of the walls,
        // so the outcome depends on this list and not on physics.
        foreach (var wall in touching) blade.stayColliderList.Add(walls[wall]);

        blade.SetTargetVelocityWithThrow(direction);

        Assert.True(accepted == blade.isMoving, name);
        Assert.Equal(accepted ? Vector3.Normalize(direction) : Vector3.Zero, blade.targetVelocity);
    }

    [Fact]
    public void TheBladeSlicesAFruitWithoutTurning()
    {
        var slices = Listen<SliceEvent>();
        var fruit = Slicables.FruitTemplates.Spawn(new Vector3(2f, 0f, 0f));
        var blade = Blade(Vector3.Zero);
        Host.Step();

        blade.SetTargetVelocityWithThrow(Vector3.UnitX);
        // About 4 units of travel at speed 10, enough to pass the fruit at x = 2 and show that the
        // slice neither stops nor deflects the blade.
        RunSeconds(0.4f);

        Assert.Same(fruit, Assert.Single(slices).Slicable);
        Assert.False(fruit.fullMeshCollider.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.UnitX, blade.targetVelocity);
        Assert.True(blade.Transform.Position.X > 2.5f, $"the blade flew on: {blade.Transform.Position}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void TheBladeAndItsSpinSlowWithGameTime(float timeScale)
    {
        var blade = Blade(Vector3.Zero, moveSpeed: 2f);
        Host.Step();
        Time.TimeScale = timeScale;

        // The throw's length of 5 has no effect: moveSpeed 2 gives y = -2 after one second at full
        // speed, and -0.5 at a quarter speed, where the spin reaches 25 degrees instead of 100.
        blade.SetTargetVelocityWithThrow(new Vector3(0f, -5f, 0f));
        RunSeconds(1f);

        // Within one physics step of game time: 0.04 units and 2 degrees.
        Assert.InRange(blade.Transform.Position.Y, -2f * timeScale - 0.041f, -2f * timeScale + 0.041f);
        Assert.InRange(EulerAngles.FromQuaternion(blade.Transform.Rotation).Z, 100f * timeScale - 2.01f, 100f * timeScale + 2.01f);
    }

    [Fact]
    public void TheBladeHoldsStillUntilItsFirstThrowThenTurnsAHundredTimesItsSpeedInDegreesPerSecond()
    {
        var blade = Blade(Vector3.Zero);
        blade.rotateSpeed = 3f;
        Host.Step();
        // Half a second without a throw must leave the rotation untouched. The same span after the
        // throw gives 3 * 100 * 0.5 = 150 degrees.
        RunSeconds(0.5f);
        Assert.Equal(Quaternion.Identity, blade.Transform.Rotation);

        blade.SetTargetVelocityWithThrow(Vector3.UnitY);
        RunSeconds(0.5f);

        // Within one physics step: 6 degrees.
        Assert.InRange(EulerAngles.FromQuaternion(blade.Transform.Rotation).Z, 150f - 6.01f, 150f + 6.01f);
    }

    [Fact]
    public void EachThrowRestartsTheOneSecondSpeedUpOnGameTime()
    {
        var blade = Blade(Vector3.Zero, moveSpeed: 1f, maxMultiplier: 3f);
        Host.Step();
        // Time spent waiting must not count towards the speed-up, which starts with the throw.
        RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, blade.Transform.Position);
        Time.TimeScale = 0.5f;

        blade.SetTargetVelocityWithThrow(Vector3.UnitY);
        // One real second is half a game second here, so the multiplier is halfway from 1 to 3.
        // The next 1.2 seconds bring game time to 1.1, past the end of the ramp, where it stays at
        // 3.
        RunSeconds(1f);
        Assert.Equal(2f, blade.speedMultiplier, 1);
        RunSeconds(1.2f);
        Assert.Equal(3f, blade.speedMultiplier);
        Assert.Equal(3f, blade.MoveSpeed);
        var turn = blade.Transform.Rotation;
        Assert.True(MathF.Abs(turn.Z) > 0.1f && MathF.Abs(turn.X) < 1e-4f && MathF.Abs(turn.Y) < 1e-4f, $"spins about its own z axis: {turn}");

        blade.SetTargetVelocityWithThrow(Vector3.UnitX);
        // Read without a step in between: the throw itself sets the multiplier back to 1.
        Assert.Equal(1f, blade.speedMultiplier);
        Assert.Equal(Vector3.UnitX, blade.targetVelocity);
    }
}
