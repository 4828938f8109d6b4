using SliceAndBlend.Content.Level;
using YurnWorks.Slicables;

namespace SliceAndBlend.Content.Fruits;

/// <summary>The fruit catalogue asset: one template per look, all sharing the splash pictures and one skin material.</summary>
public static class FruitCatalogue
{
    public static AllFruits Create()
    {
        var splashes = new Splashes { sprites = SplashSprites.Create() };
        var skin = Materials.VertexColored("Fruit Skin");
        var catalogue = new AllFruits();
        foreach (var look in FruitLooks.All)
            catalogue.Fruits.Add(FruitTemplates.Build(look, splashes, skin).GetRootComponent<Fruit>()!);
        return catalogue;
    }
}
