using System.Numerics;
using Pulp.Physics;
using Pulp.Rendering;

namespace SliceAndBlend.Content.Fruits;

/// <summary>One pre-cut piece: its mesh around its own centre, where that centre sits in the fruit, and its collider points.</summary>
public sealed record FruitPieceShape(Mesh Mesh, Vector3 Center, MeshData Hull);

public static class FruitPieces
{
    /// <summary>
    /// The collider points of a mesh with their hulls worked out now, so that the first copy or slice of a kind costs
    /// what later ones do; the models are made on worker threads at start-up, before any body uses them.
    /// </summary>
    public static MeshData PreparedHull(Mesh mesh)
    {
        var hull = new MeshData(Shapes.HullPoints(mesh), []);
        hull.PrepareHulls();
        return hull;
    }

    /// <summary>
    /// Cuts the whole fruit along its look's planes. Each piece is moved to its own centre so that its body sits
    /// where it is and an explosion at the fruit's centre pushes it outwards.
    /// </summary>
    public static List<FruitPieceShape> Cut(FruitLook look, Mesh whole) =>
        [.. MeshCutter.Cut(whole, look.Cuts, look.Flesh).Select(piece =>
        {
            var center = piece.Bounds.Center;
            var mesh = Shapes.Moved(piece, Matrix4x4.CreateTranslation(-center));
            return new FruitPieceShape(mesh, center, PreparedHull(mesh));
        })];
}
