namespace YurnWorks.Utility.Extentions;

public static class LayerExtensions
{
    /// <summary>Whether bit <paramref name="layer"/> (0 to 31) of the mask is set.</summary>
    public static bool Contains(this int mask, int layer) => (mask | (1 << layer)) == mask;
}
