using System.Numerics;
using Pulp;
using Pulp.Pooling;
using YurnWorks.Utilities;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Systems.InGamePoolSystem;

/// <summary>Spawns through the object pool and remembers every object it spawned, so that a level change can return them all.</summary>
public abstract class BaseInGamePoolController<T> : Component, IDespawnablePoolController where T : Component
{
    protected List<T> spawnedObjects = new();

    protected override void OnEnable() => Initialize();

    protected override void OnDisable() => DeInitialize();

    protected virtual void Initialize() => Yurn.GetSystem<GamePlayPoolSystem>()?.AddToPool(this);

    /// <summary>While the locator goes down nothing is looked up, so no pool system is made during tear-down.</summary>
    protected virtual void DeInitialize()
    {
        if (!SingletonComponent<Yurn>.HasInstance) return;
        Yurn.GetSystem<GamePlayPoolSystem>()?.RemoveFromPool(this);
    }

    public virtual U Spawn<U>(U prefab, Transform? parent, bool worldPositionStays) where U : T => Remember(ObjectPool.Spawn(prefab, parent, worldPositionStays));

    public virtual U Spawn<U>(U prefab, Vector3 position, Quaternion rotation) where U : T => Remember(ObjectPool.Spawn(prefab, position, rotation));

    /// <summary>Returns the object to the pool at once if this controller spawned it; otherwise nothing happens.</summary>
    public virtual void Despawn(T prefab)
    {
        var index = spawnedObjects.FindIndex(spawned => ReferenceEquals(spawned, prefab));
        if (index < 0) return;
        ObjectPool.Despawn(prefab);
        spawnedObjects.RemoveAt(index);
    }

    public virtual void DespawnAll() => spawnedObjects.DespawnCachedList();

    private U Remember<U>(U spawned) where U : T
    {
        spawnedObjects.Add(spawned);
        return spawned;
    }
}
