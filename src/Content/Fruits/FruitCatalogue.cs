using Pulp.Rendering;
using SliceAndBlend.Content.Level;
using YurnWorks.Slicables;

namespace SliceAndBlend.Content.Fruits;

/// <summary>The fruit catalogue asset: one template per look, all sharing the splash pictures and one skin material.</summary>
public static class FruitCatalogue
{
    private sealed record Parts(FruitModel[] Models, List<Sprite> Splashes);

    /// <summary>Meshes, cuts and pictures need no engine: they are made once per process, on worker threads.</summary>
    private static readonly Lazy<Task<Parts>> parts = new(() => Task.Run(MakeParts));

    /// <summary>Starts making the models and pictures, so that they are ready, or nearly, when the first catalogue is built.</summary>
    public static void Prepare() => _ = parts.Value;

    public static AllFruits Create()
    {
        var (models, sprites) = parts.Value.GetAwaiter().GetResult();
        var splashes = new Splashes { sprites = [.. sprites] };
        var skin = Materials.VertexColored("Fruit Skin");
        var catalogue = new AllFruits();
        foreach (var model in models)
            catalogue.Fruits.Add(FruitTemplates.Build(model, splashes, skin).GetRootComponent<Fruit>()!);
        return catalogue;
    }

    private static Parts MakeParts()
    {
        List<Sprite> sprites = [];
        FruitModel[] models = [];
        Parallel.Invoke(() => sprites = SplashSprites.Create(), () => models = FruitModel.All());
        return new Parts(models, sprites);
    }
}
