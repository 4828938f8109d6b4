namespace YurnWorks.Systems.Levels.Data;

/// <summary>The ordered level list ("ConfigAsset/Levels/AllLevels"): at least 16 entries, none empty.</summary>
public class AllLevels
{
    public List<BaseLevel> Levels = new();
}
