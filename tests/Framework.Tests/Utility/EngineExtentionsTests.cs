/*
 * Checks despawning a whole list into the object pool, and the records that pair a transform's
 * placement with its directions. xUnit builds the class anew for each test, so neither test sees
 * the other's HeadlessHost. The pooling test starts its host, while the transform test just places
 * objects and reads them back.
 */
using System.Numerics;
using Pulp;
using Pulp.Hosting;
using Pulp.Pooling;
using Pulp.Templates;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Tests.Utility;

public sealed class EngineExtentionsTests
{
    private readonly HeadlessHost host = new();

    private sealed class Marker : Component;

    [Fact]
    public void DespawningACachedListReturnsEveryObjectToThePoolAndEmptiesTheList()
    {
        host.Start();
        var template = Template.Build("Marker", root => root.AddComponent<Marker>());
        var spawned = new List<Marker>
        {
            ObjectPool.Spawn(template.GetRootComponent<Marker>()!),
            ObjectPool.Spawn(template.GetRootComponent<Marker>()!),
        };
        // Taken before the despawn and forced with ToList: a lazy query would run over the emptied
        // list, and the pool check would pass without testing anything.
        var copies = spawned.Select(m => m.SceneObject).ToList();

        spawned.DespawnCachedList();
        new List<Marker>().DespawnCachedList();

        Assert.Empty(spawned);
        Assert.All(copies, copy => Assert.False(ObjectPool.IsSpawned(copy)));
    }

    [Fact]
    public void LocalRecordsPairLocalPlacementWithTheWorldAxes()
    {
        var parent = new SceneObject("Parent");
        // A quarter turn about Y takes +Z to +X and +X to -Z. With the scale of 2, the child's
        // local (1, 0, 0) lands at world (0, 0, -2).
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        parent.Transform.LocalScale = new Vector3(2f);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        var local = child.Transform.GetLocalTransformDataWithDirections();
        var localRay = child.Transform.GetLocalTransformDataWithDirection();
        var world = child.Transform.GetTransformDataWithDirectionsAndLossyScale();

        Assert.Equal(new Vector3(1f, 0f, 0f), local.TransformData.Position);
        Assert.Equal(Vector3.One, local.TransformData.Scale);
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 0f), local.Forward) < 1e-5f);
        Assert.Equal(new Vector3(1f, 0f, 0f), localRay.Ray.Origin);
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 0f), localRay.Ray.Direction) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -2f), world.TransformData.Position) < 1e-5f);
        Assert.Equal(new Vector3(2f), world.TransformData.Scale);
    }
}
