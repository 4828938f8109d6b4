using System.Collections;
using Pulp;
using Pulp.Routines;

namespace YurnWorks.Systems.Scenes.Example;

/// <summary>Loads the game scene with the loading window five seconds after it starts.</summary>
public sealed class GameSceneTest : Component
{
    protected override void OnFirstFrame() => StartRoutine(LoadLater());

    private static IEnumerator LoadLater()
    {
        yield return new WaitSeconds(5f);
        Yurn.GetSystem<SceneSystem>()?.LoadGameScene();
    }
}
