/*
 * Checks contact reports by comparing the ContactLog entries of both objects after a timed run.
 * One theory sends a sphere through or against a box for each pairing of motion and trigger; the
 * other tests cover resting, sleeping and newly frozen bodies. Setup turns a Motion into a body, a
 * velocity or a Mover, and most tests switch gravity off so that only the set motion counts.
 */
using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

/// <summary>
/// Every pair of motion types, each side a solid or a trigger: one side travels through the other's place at
/// 2 units/s. Reports must reach both objects whatever the library resolves itself.
/// </summary>
public class ContactTableTests : PhysicsFixture
{
    /// <summary>
    /// Kinematic travels by a velocity set once, MovedByPosition is a kinematic body driven by
    /// Mover, and Static gets no body.
    /// </summary>
    public enum Motion { Dynamic, Kinematic, MovedByPosition, Static }

    private const float Speed = 2f;

    public static TheoryData<Motion, bool, Motion, bool> Cases()
    {
        var kinds = (from motion in Enum.GetValues<Motion>() from trigger in new[] { false, true } select (motion, trigger)).ToArray();
        var data = new TheoryData<Motion, bool, Motion, bool>();
        // Starting b at a takes each unordered pair once, including a kind with itself: 8 kinds
        // give 8 * 9 / 2 = 36 cases.
        for (var a = 0; a < kinds.Length; a++)
            for (var b = a; b < kinds.Length; b++)
                data.Add(kinds[a].motion, kinds[a].trigger, kinds[b].motion, kinds[b].trigger);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ContactsAreReportedToBothSidesForEveryMotionPair(Motion first, bool firstTrigger, Motion second, bool secondTrigger)
    {
        Pulp.Physics.Physics.Gravity = Vector3.Zero;
        // The side that travels is the first that can move; with two static sides they start overlapping.
        var (moverKind, moverTrigger, targetKind, targetTrigger) = first == Motion.Static && second != Motion.Static
            ? (second, secondTrigger, first, firstTrigger)
            : (first, firstTrigger, second, secondTrigger);
        // After the swap above, the mover is static only if both sides are.
        var bothStatic = moverKind == Motion.Static;

        // At 2 units/s the sphere touches the box at x = -1 after 0.5 s, leaves it at x = 1 after
        // 1.5 s and ends near x = 2. The two-second run thus covers the begin and the end.
        var mover = Make("mover", new Vector3(bothStatic ? 0f : -2f, 0f, 0f));
        Sphere(mover, 0.5f, moverTrigger);
        var moverLog = mover.AddComponent<ContactLog>();
        Setup(mover, moverKind, travelling: true);

        var target = Make("target", Vector3.Zero);
        Box(target, Vector3.One, targetTrigger);
        var targetLog = target.AddComponent<ContactLog>();
        Setup(target, targetKind, travelling: false);

        RunSeconds(2f);

        var isTrigger = moverTrigger || targetTrigger;
        // A trigger on either side prevents a push, and two sides that are not dynamic do not stop
        // each other. Only a solid pair with a dynamic side must block.
        var passesThrough = isTrigger || (moverKind != Motion.Dynamic && targetKind != Motion.Dynamic);
        var begin = isTrigger ? "trigger-begin" : "begin";
        var end = isTrigger ? "trigger-end" : "end";
        // Two static sides overlap from the start, yet neither may report anything.
        var expectedBegins = bothStatic ? 0 : 1;
        Assert.Equal(expectedBegins, moverLog.Count(begin));
        Assert.Equal(expectedBegins, targetLog.Count(begin));
        // A pair must not mix the two kinds of report: one trigger makes every entry a trigger
        // entry.
        Assert.All(moverLog.Entries.Concat(targetLog.Entries), e => Assert.Equal(isTrigger, e.StartsWith("trigger", StringComparison.Ordinal)));
        if (bothStatic) return;
        if (passesThrough)
        {
            Assert.Equal(1, moverLog.Count(end));
            Assert.Equal(1, targetLog.Count(end));
            Assert.True(mover.Transform.Position.X > 1.9f, $"the mover should pass through, it is at {mover.Transform.Position}");
        }
        else
        {
            // Touching centres are 0.5 + 0.5 = 1 apart, so 0.9 leaves 0.1 for penetration. The
            // target's current position is used because a dynamic target can be pushed along.
            Assert.True(mover.Transform.Position.X < target.Transform.Position.X - 0.9f,
                $"solid bodies must not pass through each other: mover {mover.Transform.Position}, target {target.Transform.Position}");
        }
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    public void AStillPairKeepsItsContactUntilOneSideIsMovedAway(bool firstTrigger, bool secondTrigger, bool secondKinematic)
    {
        Pulp.Physics.Physics.Gravity = Vector3.Zero;
        var first = Make("first", Vector3.Zero);
        Box(first, Vector3.One, firstTrigger);
        Body(first, kinematic: true, gravity: false);
        var firstLog = first.AddComponent<ContactLog>();
        // Unit boxes with centres 0.5 apart overlap by half, so the contact exists from the start
        // without any motion.
        var second = Make("second", new Vector3(0.5f, 0f, 0f));
        Box(second, Vector3.One, secondTrigger);
        if (secondKinematic) Body(second, kinematic: true, gravity: false);
        var isTrigger = firstTrigger || secondTrigger;
        var begin = isTrigger ? "trigger-begin:second" : "begin:second";

        // Long enough for both sides to fall asleep.
        RunSeconds(3f);
        Assert.Equal([begin], firstLog.Entries);

        // Nothing else moves in this test, so an end seen before this point would mean that the
        // contact was dropped while still.
        second.Transform.Position = new Vector3(5f, 0f, 0f);
        RunSeconds(0.2f);
        Assert.Equal([begin, isTrigger ? "trigger-end:second" : "end:second"], firstLog.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASolidPutAgainstASleepingKinematicOneBeginsAndEndsItsContact(bool moverKinematic)
    {
        Pulp.Physics.Physics.Gravity = Vector3.Zero;
        var wall = Make("wall", Vector3.Zero);
        Box(wall, Vector3.One);
        var wallBody = Body(wall, kinematic: true, gravity: false);
        var wallLog = wall.AddComponent<ContactLog>();
        var block = Make("block", new Vector3(5f, 0f, 0f));
        Box(block, Vector3.One);
        if (moverKinematic) Body(block, kinematic: true, gravity: false);
        var blockLog = block.AddComponent<ContactLog>();
        RunSeconds(3f);
        // The wall must already sleep before the block arrives, or the case under test would not
        // arise.
        Assert.True(wallBody.IsSleeping);

        block.Transform.Position = new Vector3(0.5f, 0f, 0f);
        RunSeconds(3f);
        // Still asleep while overlapped by half a unit; the contact must be neither missed nor
        // repeated.
        Assert.True(wallBody.IsSleeping);
        Assert.Equal(["begin:block"], wallLog.Entries);

        block.Transform.Position = new Vector3(5f, 0f, 0f);
        RunSeconds(0.2f);
        Assert.Equal(["begin:block", "end:block"], wallLog.Entries);
        Assert.Equal(["begin:wall", "end:wall"], blockLog.Entries);
    }

    [Fact]
    public void FreezingABodyHandsItsContactOverWithoutNewReports()
    {
        var ground = Make("ground", new Vector3(0f, -0.5f, 0f));
        Box(ground, new Vector3(10f, 1f, 10f));
        var groundLog = ground.AddComponent<ContactLog>();
        var fruit = Make("fruit", new Vector3(0f, 0.6f, 0f));
        Sphere(fruit, 0.5f);
        var body = Body(fruit);
        RunSeconds(1f);
        Assert.Equal(["begin:fruit"], groundLog.Entries);

        // Turning the resting body kinematic must not show up as an end or a second begin, so the
        // log has to stay at one entry.
        body.IsKinematic = true;
        body.Velocity = Vector3.Zero;
        RunSeconds(0.5f);
        Assert.Equal(["begin:fruit"], groundLog.Entries);

        // Lifts the ball about 1 unit in 0.5 s, which proves that the contact kept through the
        // change can still end.
        fruit.AddComponent<Mover>().Velocity = new Vector3(0f, 2f, 0f);
        RunSeconds(0.5f);
        Assert.Equal(["begin:fruit", "end:fruit"], groundLog.Entries);
    }

    private static void Setup(SceneObject obj, Motion motion, bool travelling)
    {
        if (motion == Motion.Static) return;
        var body = Body(obj, kinematic: motion != Motion.Dynamic, gravity: false);
        // A target moved by position still gets a Mover with zero velocity, so it is told to move
        // to its own place in each step.
        if (motion == Motion.MovedByPosition) obj.AddComponent<Mover>().Velocity = travelling ? new Vector3(Speed, 0f, 0f) : Vector3.Zero;
        else if (travelling) body.Velocity = new Vector3(Speed, 0f, 0f);
    }

    /// <summary>Moves its body by move-to-position every physics step, the way the blade does.</summary>
    public sealed class Mover : Component
    {
        /// <summary>
        /// In units per second; OnPhysicsStep scales it by the fixed step. ContactReuseTests sets
        /// it as well.
        /// </summary>
        public Vector3 Velocity;

        protected internal override void OnPhysicsStep()
        {
            // The object needs a Rigidbody by the first physics step, since the lookup result is
            // used without a null check.
            var body = GetComponent<Rigidbody>()!;
            body.MovePosition(Transform.Position + Velocity * Time.FixedDeltaTime);
        }
    }
}
