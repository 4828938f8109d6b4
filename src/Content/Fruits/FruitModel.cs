using System.Numerics;
using Pulp.Physics;
using Pulp.Rendering;

namespace SliceAndBlend.Content.Fruits;

/// <summary>
/// What a fruit's template is made of: the whole mesh with its collider points and the pre-cut pieces. Made once per
/// look and shared by every copy; plain data, so the looks can be made side by side on worker threads.
/// </summary>
public sealed record FruitModel(FruitLook Look, Mesh Whole, MeshData Hull, IReadOnlyList<FruitPieceShape> Pieces)
{
    public static FruitModel Of(FruitLook look)
    {
        var whole = look.BuildMesh();
        return new FruitModel(look, whole, FruitPieces.PreparedHull(whole), FruitPieces.Cut(look, whole));
    }

    /// <summary>Every look's model, in the order of <see cref="FruitLooks.All"/>.</summary>
    public static FruitModel[] All()
    {
        var looks = FruitLooks.All;
        var models = new FruitModel[looks.Count];
        Parallel.For(0, looks.Count, i => models[i] = Of(looks[i]));
        return models;
    }
}
