namespace YurnWorks.Systems.InGamePoolSystem;

/// <summary>Something that remembers what it took from the object pool and can hand it all back.</summary>
public interface IDespawnablePoolController
{
    void DespawnAll();
}
