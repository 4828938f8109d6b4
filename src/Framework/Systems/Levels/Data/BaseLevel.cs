using YurnWorks.Systems.Levels.LevelController;
using YurnWorks.Utility.TypeReferences;

namespace YurnWorks.Systems.Levels.Data;

/// <summary>A level asset naming the class of level controller that loads it.</summary>
public abstract class BaseLevel : ILevel
{
    [ClassImplements(typeof(ILevelController))]
    public ClassTypeReference levelControllerType = new(typeof(DefaultLevelController));

    protected string id = string.Empty;

    public virtual Type? LevelControllerType => levelControllerType.Type;

    public virtual string ID
    {
        get => id;
        set => id = value;
    }
}
