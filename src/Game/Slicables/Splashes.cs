using Pulp.Rendering;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Slicables;

/// <summary>The juice-splash pictures ("ConfigAsset/Splashes").</summary>
public class Splashes
{
    public List<Sprite> sprites = new();

    public Sprite GetRandomSprite() => sprites.GetRandom();
}
