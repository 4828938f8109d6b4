/*
 * Checks when a thrower launches fruits, which kinds it picks, and where and how fast they start.
 * UseLevel supplies the waits and the list of kinds and comes before the thrower is built;
 * StartPlaying then lets the launches begin. A launched fruit becomes a child of the thrower, so
 * the tests count children to see launches. The last test leaves the thrower out and samples
 * directions straight from a ThrowPoint.
 */
using System.Numerics;
using Pulp;
using YurnWorks.Slicables;
using YurnWorks.Throwers;
using static Game.Tests.Parts;

namespace Game.Tests.Throwers;

public sealed class ThrowerTests : GameFixture
{
    /// <summary>
    /// The point throws along its right axis, so 0 degrees aims to the right, 90 up and 180 to the
    /// left. The fan of anglesRange degrees is centred on that axis, half to either side.
    /// </summary>
    private static ThrowPoint Point(Vector3 position, float degreesAboutZ, float anglesRange = 30f)
    {
        var point = Make("ThrowPoint", position).AddComponent<ThrowPoint>();
        point.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degreesAboutZ * MathF.PI / 180f);
        point.anglesRange = anglesRange;
        return point;
    }

    /// <summary>
    /// The catalogue holds only Apple and Banana, so a level that asks for another kind finds no
    /// template. Called without points, it gives a thrower with an empty point list.
    /// </summary>
    private static Thrower Thrower(params ThrowPoint[] points) => Authored<Thrower>("Thrower", thrower =>
    {
        thrower.allFruits = new AllFruits
        {
            Fruits =
            [
                Slicables.FruitTemplates.Build(FruitType.Apple, pieceCount: 0).GetRootComponent<Fruit>()!,
                Slicables.FruitTemplates.Build(FruitType.Banana, pieceCount: 0).GetRootComponent<Fruit>()!,
            ],
        };
        thrower.throwPoints = points.ToList();
        thrower.force = 20f;
        thrower.angularVelocity = new Vector3(0f, 0f, 2f);
    });

    /// <summary>The game time of every frame on which the thrower launched, over <paramref name="frames"/> frames.</summary>
    private List<float> LaunchTimes(Thrower thrower, int frames)
    {
        // A launch shows as a rise in the child count across one step. A frame is noted once
        // however many children it adds, and the time is read after the step, so it is the time of
        // the launching frame.
        var times = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            var before = thrower.Transform.ChildCount;
            Host.Step();
            if (thrower.Transform.ChildCount > before) times.Add((float)Time.GameTime);
        }
        return times;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void WithEqualDurationsEachLaunchComesOnTheFirstFrameOnceTheWaitHasPassed(float timeScale)
    {
        UseLevel(Level(minSpawn: 0.5f, maxSpawn: 0.5f, fruits: [FruitType.Apple]));
        var thrower = Thrower(Point(Vector3.Zero, 90f));
        // Three frames at full speed before play starts show that nothing is launched early. They
        // also put the 3 * Frame into the expected time of the first launch.
        Host.Step(3);
        Assert.Equal(0, thrower.Transform.ChildCount);
        Time.TimeScale = timeScale;
        StartPlaying();

        // Dividing by the time scale gives 2.2 game seconds in either case. The first launch comes
        // at once and the next four after gaps of just over 0.5, the last a little past 2.0, which
        // makes five.
        var times = LaunchTimes(thrower, (int)(2.2f / timeScale / Frame));

        var gameFrame = Frame * timeScale;
        Assert.Equal(5, times.Count);
        Assert.Equal(3 * Frame + gameFrame, times[0], 4);
        // A gap is the wait plus one frame of game time, so at half speed the extra part is halved
        // too.
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.Equal(0.5f + gameFrame, gap, 3));
    }

    [Fact]
    public void WaitsAreDrawnBetweenTheLevelsMinimumAndMaximum()
    {
        UseLevel(Level(minSpawn: 0.1f, maxSpawn: 0.5f, fruits: [FruitType.Apple]));
        var thrower = Thrower(Point(new Vector3(-3f, 0f, 0f), 0f), Point(new Vector3(3f, 0f, 0f), 180f));
        StartPlaying();

        var times = LaunchTimes(thrower, 600);
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();

        // The upper bound allows one frame more than the longest wait, because a launch can only
        // happen on a frame. The check after it needs both short and long gaps, which a fixed wait
        // would not give.
        Assert.All(gaps, gap => Assert.InRange(gap, 0.1f, 0.5f + Frame + 1e-4f));
        Assert.True(gaps.Min() < 0.2f && gaps.Max() > 0.4f, $"gaps from {gaps.Min()} to {gaps.Max()}");
        Assert.Contains(thrower.GetComponentsInChildren<Fruit>(), f => f.Transform.Position.X < 0f);
        Assert.Contains(thrower.GetComponentsInChildren<Fruit>(), f => f.Transform.Position.X > 0f);
    }

    [Fact]
    public void AKindListedThreeTimesIsThrownThreeTimesAsOftenAlsoAfterAReEnable()
    {
        // With no wait there is one launch per frame, so 400 steps give 400 fruits.
        UseLevel(Level(minSpawn: 0f, maxSpawn: 0f, fruits: [FruitType.Apple, FruitType.Banana, FruitType.Apple, FruitType.Apple]));
        var thrower = Thrower(Point(Vector3.Zero, 90f));
        // Enabling again adds the level's four entries to spawnFruits a second time, hence the
        // count of 8 below. The odds stay the same, since 6 apples to 2 bananas is still 3 to 1.
        thrower.SceneObject.SetActive(false);
        thrower.SceneObject.SetActive(true);
        StartPlaying();

        Host.Step(400);

        var kinds = thrower.GetComponentsInChildren<Fruit>().GroupBy(f => f.FruitType).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(400, kinds.Values.Sum());
        // About 300 apples to 100 bananas are expected; the wide range leaves room for the random
        // draw.
        Assert.InRange(kinds[FruitType.Apple] / (float)kinds[FruitType.Banana], 2.4f, 3.7f);
        Assert.Equal(8, thrower.spawnFruits.Count);
    }

    [Fact]
    public void ALaunchedFruitStartsAtItsPointWithTheThrowersSpeedAndSpinAndTheWinStopsLaunches()
    {
        UseLevel(Level(minSpawn: 0.3f, maxSpawn: 0.3f, fruits: [FruitType.Banana]));
        // A fan of zero width leaves only the right axis, here turned straight up, so the velocity
        // can be stated exactly: force 20 becomes a speed of 20.
        var point = Point(new Vector3(1f, -2f, 0f), 90f, anglesRange: 0f);
        var thrower = Thrower(point);
        StartPlaying();

        // The first launch needs no wait, and the fruit is examined right after that frame, while
        // it is still at its point.
        Host.Step();

        var fruit = Assert.Single(thrower.GetComponentsInChildren<Fruit>());
        Assert.Equal(FruitType.Banana, fruit.FruitType);
        Assert.Same(thrower.Transform, fruit.Transform.Parent);
        AssertNear(new Vector3(1f, -2f, 0f), fruit.Transform.Position);
        AssertNear(new Vector3(0f, 20f, 0f), fruit.m_rigidbody.Velocity);
        AssertNear(new Vector3(0f, 0f, 2f), fruit.m_rigidbody.AngularVelocity);

        SendGameWon();
        Host.Step(60);
        Assert.Single(thrower.GetComponentsInChildren<Fruit>());
    }

    [Fact]
    public void BrokenAuthoredDataLaunchesNothing()
    {
        // The zero wait gives the throwers a chance to launch on each of the ten frames.
        UseLevel(Level(minSpawn: 0f, maxSpawn: 0f, fruits: [FruitType.Melon]));
        var missingKind = Thrower(Point(Vector3.Zero, 0f));
        var noPoints = Thrower();
        StartPlaying();

        Host.Step(10);

        // A kind missing from the catalogue still takes a place in spawnFruits, as null, and the
        // thrower has to pass over it.
        Assert.Equal(new Fruit?[] { null }, missingKind.spawnFruits);
        Assert.Equal(0, missingKind.Transform.ChildCount + noPoints.Transform.ChildCount);
    }

    public static TheoryData<string, float, float, float, float> Fans() => new()
    {
        // name, right axis turned about z, about y, fan width, expected mean angle
        { "a narrow fan throws along the right axis", 60f, 0f, 0f, 60f },
        { "the default fan spreads 15 degrees either side", 120f, 0f, 30f, 120f },
        { "a right axis along z throws around world x", 0f, -90f, 20f, 0f },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void DirectionsAreUnitVectorsInThePlayingPlaneWithinTheFan(string name, float aboutZ, float aboutY, float range, float mean)
    {
        var point = Point(new Vector3(2f, 3f, 1f), aboutZ, range);
        // The turn about y is applied before the one about z. At -90 degrees it sends the right
        // axis along z, which leaves no direction in the playing plane, and the fan then centres
        // on world x.
        point.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, aboutY * MathF.PI / 180f);

        // The checks inside the lambda run only when ToList walks the sequence. The fans end at
        // 135 degrees at most, so the angles from Atan2 do not wrap round at 180.
        var angles = Enumerable.Range(0, 200).Select(_ => point.GetRandomDirection()).Select(d =>
        {
            Assert.Equal(1f, d.Length(), 4);
            Assert.Equal(0f, d.Z);
            return MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        }).ToList();

        Assert.All(angles, a => Assert.InRange(a, mean - range / 2f - 0.01f, mean + range / 2f + 0.01f));
        // 200 draws should cover more than 80 percent of the fan, such as 24 of 30 degrees; a fan
        // of zero width has no spread to check.
        if (range > 0f) Assert.True(angles.Max() - angles.Min() > range * 0.8f, name);
    }
}
