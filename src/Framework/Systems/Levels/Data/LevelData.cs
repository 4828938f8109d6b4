using Pulp.Templates;
using YurnWorks.Slicables;

namespace YurnWorks.Systems.Levels.Data;

/// <summary>The fruit game's level asset ("ConfigAsset/Levels/LevelData").</summary>
public class LevelData : BaseLevel
{
    /// <summary>A kind listed twice is drawn twice as often.</summary>
    public List<FruitType> fruitTypes = new();
    public int targetPieceCount;
    public float minSpawnDuration;
    public float maxSpawnDuration;

    /// <summary>The level content, spawned at the world origin.</summary>
    public Template? LevelController;
}

/// <summary>"ConfigAsset/Levels/BonusLevelData".</summary>
public class BonusLevelData : BaseLevel
{
}
