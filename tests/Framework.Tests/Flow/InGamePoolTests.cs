/*
 * Checks that pool controllers track what they spawn and that the gameplay pool system finds and
 * empties the registered ones. Objects are spawned through a controller, and each one adds its
 * name to a static list when it goes back to the pool, which gives the tests the order of returns.
 * Start has to run first in every test, since it empties that shared list and builds the prefab.
 */
using System.Numerics;
using Pulp;
using Pulp.Pooling;
using Pulp.Templates;
using YurnWorks.Systems;
using YurnWorks.Systems.InGamePoolSystem;

namespace YurnWorks.Tests.Flow;

public sealed class InGamePoolTests : FrameworkFixture
{
    public sealed class Pooled : Component, IPoolable
    {
        /// <summary>
        /// Static, so it is shared by all instances and carries over between tests until Start
        /// clears it.
        /// </summary>
        public static List<string> Despawned { get; } = new();

        public void OnSpawn()
        {
        }

        public void OnDespawn() => Despawned.Add(SceneObject.Name);
    }

    public sealed class PooledController : BaseInGamePoolController<Pooled>
    {
        /// <summary>
        /// Exposes the inherited list so that the tests can see what the controller still holds.
        /// </summary>
        public IReadOnlyList<Pooled> Spawned => spawnedObjects;
    }

    /// <summary>
    /// Pools the same component as PooledController, which shows that registration goes by
    /// controller class and not by pooled type.
    /// </summary>
    public sealed class OtherController : BaseInGamePoolController<Pooled>;

    private Pooled prefab = null!;

    private GamePlayPoolSystem Pools => Yurn.GetSystem<GamePlayPoolSystem>()!;

    private void Start()
    {
        Pooled.Despawned.Clear();
        StartWith(_ => AddLocator());
        prefab = Template.Build("Piece", root => root.AddComponent<Pooled>()).GetRootComponent<Pooled>()!;
    }

    private static T AddController<T>(string name) where T : Component, new() => new SceneObject(name).AddComponent<T>();

    /// <summary>
    /// Names are given after spawning, so that each return can be told apart. ToArray makes the
    /// spawns happen once, here; a lazy query would spawn again on each enumeration.
    /// </summary>
    private Pooled[] SpawnNamed(PooledController controller, params string[] names) => names.Select(name =>
    {
        var spawned = controller.Spawn(prefab, Vector3.Zero, Quaternion.Identity);
        spawned.SceneObject.Name = name;
        return spawned;
    }).ToArray();

    [Fact]
    public void DespawnAllReturnsEveryObjectInSpawnOrderAndEmptiesTheList()
    {
        Start();
        var controller = AddController<PooledController>("pool");
        var spawned = SpawnNamed(controller, "a", "b", "c");

        Pools.DespawnAll();
        // A second call must find nothing left; if the list were not emptied, the names could be
        // recorded twice.
        Pools.DespawnAll();

        Assert.Equal(new[] { "a", "b", "c" }, Pooled.Despawned);
        Assert.Empty(controller.Spawned);
        Assert.All(spawned, s => Assert.False(ObjectPool.IsSpawned(s.SceneObject)));
    }

    [Fact]
    public void DespawnReturnsOnlyThatObjectAndIgnoresOnesItDidNotSpawn()
    {
        Start();
        var controller = AddController<PooledController>("pool");
        var parent = new SceneObject("parent").Transform;
        var first = controller.Spawn(prefab, parent, worldPositionStays: false);
        var spawned = SpawnNamed(controller, "b", "c");

        controller.Despawn(spawned[0]);
        // This object comes straight from the pool, so the controller does not hold it and must
        // leave it alone: only "b" is recorded.
        controller.Despawn(ObjectPool.Spawn(prefab, Vector3.Zero, Quaternion.Identity));

        Assert.Equal(new[] { "b" }, Pooled.Despawned);
        Assert.Equal(new[] { first, spawned[1] }, controller.Spawned);
        Assert.Same(parent, first.Transform.Parent);
    }

    [Fact]
    public void OnlyTheFirstEnabledControllerOfAClassIsRegisteredUntilEitherIsDisabled()
    {
        Start();
        var first = AddController<PooledController>("first");
        var second = AddController<PooledController>("second");
        var other = AddController<OtherController>("other");
        SpawnNamed(first, "a");
        SpawnNamed(second, "b");

        Assert.Same(first, Pools.GetPoolManager<PooledController>());
        Assert.Same(other, Pools.GetPoolManager<OtherController>());
        Pools.DespawnAll();
        Assert.Equal(new[] { "a" }, Pooled.Despawned);
        // The second controller was never registered, so DespawnAll passed it by and its object is
        // still out.
        Assert.Single(second.Spawned);

        // Disabling the unregistered controller also clears the entry for its class, so the lookup
        // gives null although the first is still enabled. Turning the first off and on registers
        // it again.
        second.Enabled = false;
        Assert.Null(Pools.GetPoolManager<PooledController>());
        first.Enabled = false;
        first.Enabled = true;
        Assert.Same(first, Pools.GetPoolManager<PooledController>());
    }

    [Fact]
    public void AWinEffectIsSpawnedAtThePlaceGiven()
    {
        Start();
        var fx = AddController<WinFXPoolController>("fx");
        // Without a prefab the call returns null and spawns nothing.
        Assert.Null(fx.SetWinFx(Vector3.One, Quaternion.Identity));
        fx.winFXPrefab = Template.Build("Win", root => root.AddComponent<Pulp.Rendering.ParticleSystem>())
            .GetRootComponent<Pulp.Rendering.ParticleSystem>();

        var effect = fx.SetWinFx(new Vector3(1f, 2f, 3f), Quaternion.Identity)!;

        Assert.Equal(new Vector3(1f, 2f, 3f), effect.Transform.Position);
        Pools.DespawnAll();
        Assert.False(ObjectPool.IsSpawned(effect.SceneObject));
    }
}
