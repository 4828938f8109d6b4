namespace YurnWorks.Systems.App;

/// <summary>Matched by name against the engine's quality levels.</summary>
public enum AppQuality
{
    Low = 0,
    Medium = 1,
    High = 2,
}
