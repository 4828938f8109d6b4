/*
 * Makes spawning and removing level content a component contract that concrete spawners override.
 */
using Pulp;
using YurnWorks.Systems.Levels.Data;

namespace YurnWorks.Systems.Levels.Managers;

public abstract class LevelDataSpawnController : Component, ISpawnManager<LevelData>
{
    public abstract void Spawn(LevelData data);

    public abstract void Desapwn();
}
