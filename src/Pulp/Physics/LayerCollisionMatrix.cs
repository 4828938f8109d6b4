namespace Pulp.Physics;

/// <summary>Which of the 32 layers collide with which; every pair collides until told otherwise.</summary>
public sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;
    public const int AllLayers = ~0;

    private readonly uint[] masks = Enumerable.Repeat(uint.MaxValue, LayerCount).ToArray();

    /// <summary>Raised after a change, so that the world can refilter existing pairs.</summary>
    internal event Action? Changed;

    public bool Collides(int layerA, int layerB) => (masks[Check(layerA)] & (1u << Check(layerB))) != 0;

    public void SetCollides(int layerA, int layerB, bool collides)
    {
        if (collides == Collides(layerA, layerB)) return;
        if (collides)
        {
            masks[layerA] |= 1u << layerB;
            masks[layerB] |= 1u << layerA;
        }
        else
        {
            masks[layerA] &= ~(1u << layerB);
            masks[layerB] &= ~(1u << layerA);
        }
        Changed?.Invoke();
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, one bit per layer.</summary>
    public int MaskOf(int layer) => unchecked((int)masks[Check(layer)]);

    /// <summary>True when the layer collides with every layer, so its pairs need no filtering.</summary>
    internal bool CollidesWithAll(int layer) => masks[layer] == uint.MaxValue;

    public static bool InMask(int layer, int layerMask) => (layerMask & (1 << layer)) != 0;

    private static int Check(int layer) =>
        layer is >= 0 and < LayerCount ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
}
