/*
 * Exercises the object pool through its spawn and despawn calls, using a small template whose
 * component logs what happens to it. The tests pin the order of activation and notification, when
 * a copy is reused, and which despawn calls have no effect. Each test builds its own template, and
 * copies are requested through that template's root object or a component on it.
 */
using System.Numerics;
using Pulp.Pooling;
using Pulp.Templates;

namespace Pulp.Tests.Pooling;

public class ObjectPoolTests : EngineFixture
{
    /// <summary>
    /// Writes the active state along with each notice, so the log shows on which side of the
    /// activation change the pool made the call.
    /// </summary>
    private sealed class Pooled : Probe, IPoolable
    {
        public void OnSpawn() => Write($"spawn(active={SceneObject.ActiveInHierarchy})");
        public void OnDespawn() => Write($"despawn(active={SceneObject.ActiveInHierarchy})");
    }

    private static Template Fx() => Template.Build("fx", root => root.AddComponent<Pooled>());

    [Fact]
    public void SpawnActivatesThenNotifiesAndDespawnNotifiesThenDeactivatesInPlace()
    {
        var fx = Fx();
        var parent = new SceneObject("parent");
        var first = ObjectPool.Spawn(fx.Root, parent.Transform);
        ObjectPool.Despawn(first);

        // Both notices arrive while the copy is active: spawn comes after enable, and despawn
        // before disable.
        Assert.Equal(new[] { "fx:create", "fx:enable", "fx:spawn(active=True)", "fx:despawn(active=True)", "fx:disable" }, Log);
        Assert.True(first.IsAlive);
        Assert.False(first.ActiveSelf);
        // A despawned copy keeps its parent.
        Assert.Same(parent.Transform, first.Transform.Parent);
    }

    [Fact]
    public void ADespawnedCopyIsReusedAndADestroyedOneIsDropped()
    {
        var fx = Fx();
        var first = ObjectPool.Spawn(fx.Root, new Vector3(1, 2, 3), Quaternion.Identity);
        ObjectPool.Despawn(first);
        var again = ObjectPool.Spawn(fx.Root, new Vector3(4, 5, 6), Quaternion.Identity);
        Assert.Same(first, again);
        // The reused copy must take the new pose, not keep the one from its first spawn.
        Assert.Equal(new Vector3(4, 5, 6), again.Transform.Position);

        ObjectPool.Despawn(again);
        // The copy is destroyed while waiting in the pool, so the next spawn must pass over it and
        // make a new one.
        EngineObject.DestroyImmediate(again);
        var fresh = ObjectPool.Spawn(fx.Root);
        Assert.NotSame(again, fresh);
        Assert.True(fresh.ActiveInHierarchy);
    }

    [Fact]
    public void SpawningByComponentReturnsTheCopysComponentAndDespawnCanWait()
    {
        var fx = Fx();
        var pooled = ObjectPool.Spawn(fx.GetRootComponent<Pooled>()!);
        Assert.NotSame(fx.Root, pooled.SceneObject);

        // The delay runs on host time: still spawned after 0.4 s, gone by 0.6 s.
        ObjectPool.Despawn(pooled, 0.5f);
        Host.StepSeconds(0.4f);
        Assert.True(ObjectPool.IsSpawned(pooled.SceneObject));
        Host.StepSeconds(0.2f);
        Assert.False(ObjectPool.IsSpawned(pooled.SceneObject));
    }

    [Fact]
    public void DespawningTwiceOrDespawningAStrangerDoesNothing()
    {
        var fx = Fx();
        var copy = ObjectPool.Spawn(fx.Root);
        ObjectPool.Despawn(copy);
        ObjectPool.Despawn(copy);
        var stranger = new SceneObject("stranger");
        ObjectPool.Despawn(stranger);

        Assert.True(stranger.ActiveSelf);
        Assert.Same(copy, ObjectPool.Spawn(fx.Root));
        // Had the second despawn stored the copy twice, this spawn would hand out the same object
        // again while it is already in use.
        Assert.NotSame(copy, ObjectPool.Spawn(fx.Root));
    }
}
