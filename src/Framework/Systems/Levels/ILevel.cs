namespace YurnWorks.Systems.Levels;

/// <summary>A level asset: the class of controller that loads it, and its id.</summary>
public interface ILevel
{
    Type? LevelControllerType { get; }

    string ID { get; set; }
}
