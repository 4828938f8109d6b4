using Pulp.Rendering;
using SliceAndBlend.Content.Level;
using YurnWorks.Slicables;

namespace SliceAndBlend.Content.Fruits;

/// <summary>The fruit catalogue asset: one template per look, all sharing the splash pictures and one skin material.</summary>
public static class FruitCatalogue
{
    public static AllFruits Create()
    {
        List<Sprite>? sprites = null;
        FruitModel[] models = [];
        // Meshes, cuts and pictures need no engine: they are made on worker threads, the templates then on this one.
        Parallel.Invoke(() => sprites = SplashSprites.Create(), () => models = FruitModel.All());
        var splashes = new Splashes { sprites = sprites! };
        var skin = Materials.VertexColored("Fruit Skin");
        var catalogue = new AllFruits();
        foreach (var model in models)
            catalogue.Fruits.Add(FruitTemplates.Build(model, splashes, skin).GetRootComponent<Fruit>()!);
        return catalogue;
    }
}
