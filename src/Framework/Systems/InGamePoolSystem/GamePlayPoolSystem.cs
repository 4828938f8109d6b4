namespace YurnWorks.Systems.InGamePoolSystem;

/// <summary>The registry of enabled pool controllers, one per controller class, emptied together when a level changes.</summary>
public sealed class GamePlayPoolSystem : BaseSystem<GamePlayPoolSystem>
{
    private readonly Dictionary<Type, IDespawnablePoolController> poolSystemDictionary = new();

    /// <summary>The first controller of a class holds the entry; later ones of that class are not entered.</summary>
    public void AddToPool(IDespawnablePoolController poolManagerInstance) =>
        poolSystemDictionary.TryAdd(poolManagerInstance.GetType(), poolManagerInstance);

    /// <summary>Removes the entry of the instance's class, whichever controller of that class it holds.</summary>
    public void RemoveFromPool(object poolManagerInstance) => poolSystemDictionary.Remove(poolManagerInstance.GetType());

    public T? GetPoolManager<T>() where T : class =>
        poolSystemDictionary.TryGetValue(typeof(T), out var controller) ? controller as T : null;

    public void DespawnAll()
    {
        // Despawn callbacks may enable or disable controllers, which join or leave the registry meanwhile.
        foreach (var controller in poolSystemDictionary.Values.ToArray()) controller.DespawnAll();
    }
}
