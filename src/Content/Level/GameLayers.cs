using Pulp.Physics;

namespace SliceAndBlend.Content.Level;

/// <summary>
/// The physics layers of the play field. Walls stop only the blade, so fruits and pieces fly and fall freely past
/// the screen edges; the blade cuts fruits but passes through pieces and the board; the play plane is only for the
/// wall placer's rays; the board's count label is drawn by the main camera only; the sky is also drawn beside the play area.
/// </summary>
public static class GameLayers
{
    public const int Fruit = 8;
    public const int Piece = 9;
    public const int Blade = 10;
    public const int Wall = 11;
    public const int PlayPlane = 12;
    public const int Debris = 13;
    public const int CountLabel = 14;
    public const int Sky = 15;
    /// <summary>Sky seen only around the play area, kept from the play field's cameras, which would draw it unseen.</summary>
    public const int SkyAround = 16;

    public static int Mask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | 1 << layer);

    public static void Apply(LayerCollisionMatrix matrix)
    {
        for (var layer = 0; layer < LayerCollisionMatrix.LayerCount; layer++)
        {
            matrix.SetCollides(Wall, layer, layer == Blade);
            matrix.SetCollides(PlayPlane, layer, false);
            matrix.SetCollides(Debris, layer, false);
            matrix.SetCollides(Blade, layer, layer is Fruit or Wall);
        }
    }
}
