using Pulp.Rendering;

namespace SliceAndBlend.Content.Fruits;

/// <summary>The juice-splash pictures: white blots that each fruit tints with its juice colour.</summary>
public static class SplashSprites
{
    public const int Count = 4;

    /// <summary>Drawn side by side: each is a quarter of a million pixels.</summary>
    public static List<Sprite> Create()
    {
        var sprites = new Sprite[Count];
        Parallel.For(0, Count, seed => sprites[seed] = TextureFactory.SplashBlot(256, 11 + seed * 7));
        return [.. sprites];
    }
}
