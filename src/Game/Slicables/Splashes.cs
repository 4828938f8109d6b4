using Pulp.Rendering;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Slicables;

/// <summary>The juice-splash pictures ("ConfigAsset/Splashes").</summary>
public class Splashes
{
    public List<Sprite> sprites = new();

    /// <summary>A picture drawn uniformly; none when the list is empty, so that a fruit still sets up without one.</summary>
    public Sprite? GetRandomSprite() => sprites.Count == 0 ? null : sprites.GetRandom();
}
