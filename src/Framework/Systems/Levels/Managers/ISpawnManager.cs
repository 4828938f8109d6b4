namespace YurnWorks.Systems.Levels.Managers;

/// <summary>Builds a level's content from its data and removes it again.</summary>
public interface ISpawnManager<T>
{
    void Spawn(T data);

    void Desapwn();
}
