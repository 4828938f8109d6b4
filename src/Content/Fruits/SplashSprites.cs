using Pulp.Rendering;

namespace SliceAndBlend.Content.Fruits;

/// <summary>The juice-splash pictures: white blots that each fruit tints with its juice colour.</summary>
public static class SplashSprites
{
    public const int Count = 4;

    public static List<Sprite> Create() => [.. Enumerable.Range(0, Count).Select(seed => TextureFactory.SplashBlot(256, 11 + seed * 7))];
}
