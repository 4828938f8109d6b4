using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Scenes;

namespace YurnWorks.Systems.Levels.LevelController;

/// <summary>Loads bonus levels into the game scene; they have no content of their own to build or remove.</summary>
public class BonusLevelController : BaseLevelController<BonusLevelData>
{
    protected override SceneReference? sceneReference => FirstGameScene;
}
