using System.Numerics;
using Pulp;
using Pulp.Diagnostics;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Levels.LevelController;

namespace YurnWorks.Systems.Levels.Managers;

/// <summary>Copies a level's content template to the world origin and destroys the copy when the level goes.</summary>
public sealed class LevelSpawnManager : LevelDataSpawnController
{
    private DefaultLevelController? instantiatedLevelController;

    public override void Spawn(LevelData data)
    {
        if (data.LevelController is not { } template) return;
        var root = template.GetRootComponent<DefaultLevelController>();
        if (root is null)
        {
            // Without the root component the copy could not be found again to be removed.
            Log.Error($"The level content '{template.Name}' has no {nameof(DefaultLevelController)} on its root; nothing is spawned.");
            return;
        }
        instantiatedLevelController = SceneObject.Instantiate(root, Vector3.Zero, Quaternion.Identity);
    }

    public override void Desapwn()
    {
        if (Alive(instantiatedLevelController)) DestroyImmediate(instantiatedLevelController!.SceneObject);
    }
}
