namespace Pulp.Pooling;

/// <summary>A component told when its object is taken from the pool and when it goes back.</summary>
public interface IPoolable
{
    /// <summary>Called after the object was placed and activated.</summary>
    void OnSpawn();

    /// <summary>Called before the object is deactivated.</summary>
    void OnDespawn();
}
