namespace Pulp;

/// <summary>
/// The shared random source. Whole numbers exclude the upper end; real numbers include both ends.
/// Seed it for repeatable runs.
/// </summary>
public static class RandomSource
{
    private static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    public static float Range(float min, float maxInclusive) => min + (maxInclusive - min) * Value;

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public static float Value => (float)(random.Next() / (double)(int.MaxValue - 1));

    /// <summary>A point inside the unit sphere.</summary>
    public static System.Numerics.Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }
}
