using System.Numerics;
using Pulp;
using Pulp.Physics;
using Pulp.Tweening;
using SliceAndBlend.Content.Fruits;
using SliceAndBlend.Content.Level;
using YurnWorks.Slicables;

namespace Game.Tests.Content;

/// <summary>The level's own blade at full speed meeting a level fruit thrown at it, both far faster than a step's worth of their sizes apart.</summary>
public sealed class BladeCrossingTests : GameFixture
{
    private const float ThrowSpeed = 8.6f;

    /// <param name="offset">How far the fruit's line passes beside the blade's, as a share of the distance at which they touch.</param>
    [Theory]
    [InlineData(FruitType.Strawberry, 0f, true)]
    // A graze that no step finds them overlapping in: only the blade's swept move meets it.
    [InlineData(FruitType.Strawberry, 0.97f, true)]
    [InlineData(FruitType.Watermelon, 0.97f, true)]
    [InlineData(FruitType.Strawberry, 1.1f, false)]
    public void TheBladeSlicesAFruitWhoseLineItCrossesHeadOn(FruitType kind, float offset, bool sliced)
    {
        GameLayers.Apply(Physics.Layers);
        var slices = Listen<SliceEvent>();
        var blade = BladeBuilder.Build(new SceneObject("Level").Transform);
        blade.Transform.Position = new Vector3(-3f, 0f, 0f);
        var fruit = SceneObject.Instantiate(FruitCatalogue.Create().GetFruit(kind)!);
        fruit.m_rigidbody.UseGravity = false;
        var touching = blade.GetComponent<SphereCollider>()!.Radius * blade.Transform.LossyScale.X + HalfHeight(fruit);
        fruit.Transform.Position = new Vector3(3f, offset * touching, 0f);
        Host.Step();

        blade.SetTargetVelocityWithThrow(Vector3.UnitX);
        Tweens.Kill(blade);
        blade.speedMultiplier = blade.speedMultiplierMaxValue;
        fruit.SetVelocity(new Vector3(-ThrowSpeed, 0f, 0f), Vector3.Zero);
        RunSeconds(0.5f);

        Assert.Equal(sliced, slices.Any(s => ReferenceEquals(s.Slicable, fruit)));
    }

    /// <summary>Half the whole fruit's height in the world, about its position.</summary>
    private static float HalfHeight(Fruit fruit)
    {
        var collider = fruit.fullMeshCollider;
        return collider.Mesh!.Vertices.Max(v => MathF.Abs(collider.Transform.TransformPoint(v).Y - fruit.Transform.Position.Y));
    }
}
