namespace Pulp.Rendering;

/// <summary>A named set of sprites packed for one texture, looked up by sprite name.</summary>
public sealed class SpriteAtlas(string name, IEnumerable<Sprite> sprites)
{
    private readonly List<Sprite> sprites = [.. sprites];

    public string Name { get; } = name;

    public IReadOnlyList<Sprite> Sprites => sprites;

    public Sprite? GetSprite(string spriteName) => sprites.FirstOrDefault(s => s.Name == spriteName);
}
