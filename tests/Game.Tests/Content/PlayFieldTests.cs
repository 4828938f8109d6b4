/*
 * Launches fruit by hand with the thrower's own force, spin and points, then throws the blade at
 * it and listens for the SliceEvent that names that fruit. Each theory case covers one throw
 * point, and its two loops cover the looks in FruitLooks.All at both edges of the fan. Failures
 * are gathered as text and asserted once at the end, so one run reports each bad launch.
 */
using System.Numerics;
using Pulp;
using Pulp.Application;
using SliceAndBlend.Content.Fruits;
using SliceAndBlend.Content.Level;
using SliceAndBlend.Content.Scenes;
using YurnWorks.Slicables;
using YurnWorks.Slicers;
using YurnWorks.Throwers;

namespace Game.Tests.Content;

/// <summary>Every fruit kind, launched from every throw point along both edges of its fan, in the real level content.</summary>
public sealed class PlayFieldTests : GameFixture
{
    /// <summary>
    /// The index is later used on thrower.throwPoints, so the built thrower needs at least as many
    /// points as PlayField.ThrowPoints.
    /// </summary>
    public static TheoryData<int> ThrowPoints => new(Enumerable.Range(0, PlayField.ThrowPoints.Length));

    [Theory]
    [MemberData(nameof(ThrowPoints))]
    public void EveryKindRisesWholeOverTheBoardAndTheBladeSlicesIt(int pointIndex)
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (540, 960);
        var catalogue = FruitCatalogue.Create();
        UseLevel(Level(fruits: FruitType.Apple));
        GameScene.Build();
        var content = LevelContent.Build(catalogue).Instantiate();
        var thrower = content.GetComponentInChildren<Thrower>()!;
        var point = thrower.throwPoints[pointIndex];
        var blade = content.GetComponentInChildren<Slicer>()!;
        var slices = Listen<SliceEvent>();
        Host.Step();

        var faults = new List<string>();
        foreach (var look in FruitLooks.All)
            foreach (var turn in new[] { -0.5f, 0.5f })
            {
                var launch = $"{look.Type} from point {pointIndex} turned {turn * point.anglesRange:+0;-0;0}°";
                // Parked out of the way, so nothing but the board touches the fruit on its way up.
                blade.Transform.Position = new Vector3(0f, 5f, 0f);
                // The previous throw may have left the blade moving, so the flag is cleared along
                // with its position.
                blade.isMoving = false;
                var fruit = SceneObject.Instantiate(catalogue.GetFruit(look.Type)!, thrower.Transform);
                fruit.Transform.Position = point.Transform.Position;
                // The point's right axis is its middle direction. Half the range either way gives
                // the fan's edges: a range of 30 turns it by -15 and +15 degrees, converted to
                // radians.
                var direction = Vector3.Transform(point.Transform.Right, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * point.anglesRange * MathF.PI / 180f));
                fruit.SetVelocity(direction * thrower.force, thrower.angularVelocity);

                // Stops at the top of the flight, when the fruit bursts, or after two seconds.
                for (var t = 0f; t < 2f && fruit.m_rigidbody.Velocity.Y > 0f && IsWhole(fruit); t += Frame) Host.Step();
                if (!IsWhole(fruit))
                {
                    faults.Add($"{launch} burst at y {fruit.Transform.Position.Y:0.00}");
                }
                else
                {
                    // Thrown from where the fruit is heading, to meet it head-on.
                    blade.Transform.Position = fruit.Transform.Position + new Vector3(fruit.m_rigidbody.Velocity.X >= 0f ? 1.5f : -1.5f, 0f, 0f);
                    blade.SetTargetVelocityWithThrow(fruit.Transform.Position - blade.Transform.Position);
                    for (var t = 0f; t < 0.6f && IsWhole(fruit); t += Frame) Host.Step();
                    // Matching by reference keeps slices of earlier fruits, still in the list,
                    // from counting for this one.
                    if (!slices.Any(s => ReferenceEquals(s.Slicable, fruit))) faults.Add($"{launch} reached y {fruit.Transform.Position.Y:0.00} but the blade did not slice it");
                }
                SceneObject.DestroyImmediate(fruit.SceneObject);
            }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The full mesh being active is what marks a fruit as not yet cut or burst.
    /// </summary>
    private static bool IsWhole(Fruit fruit) => fruit.fullMeshCollider.SceneObject.ActiveInHierarchy;
}
