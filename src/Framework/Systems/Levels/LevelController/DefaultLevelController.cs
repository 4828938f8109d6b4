using System.Collections;
using Pulp;
using YurnWorks.Systems.InGamePoolSystem;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Levels.Managers;
using YurnWorks.Systems.Scenes;

namespace YurnWorks.Systems.Levels.LevelController;

/// <summary>Builds a level's content through every spawn manager and removes it with them and the in-game pools.</summary>
public class DefaultLevelController : BaseLevelController<LevelData>
{
    private ISpawnManager<LevelData>[]? _spawnControllers;

    protected override SceneReference? sceneReference => FirstGameScene;

    /// <summary>Collected once, at the first build or removal of content; they must outlive the reloaded game scene.</summary>
    private ISpawnManager<LevelData>[] SpawnControllers =>
        _spawnControllers ??= [.. SceneObject.FindAll<LevelDataSpawnController>()];

    public override IEnumerator LoadLevelAssetsAndConfiguration()
    {
        foreach (var spawner in SpawnControllers) spawner.Spawn(currentLevel!);
        yield return null;
    }

    public override IEnumerator UnLoadLevelAssetsAndConfiguration()
    {
        foreach (var spawner in SpawnControllers) spawner.Desapwn();
        Yurn.GetSystem<GamePlayPoolSystem>()?.DespawnAll();
        yield return null;
    }
}
