namespace Pulp.Rendering;

/// <summary>A value drawn between <see cref="Min"/> and <see cref="Max"/>, or blended from one to the other.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Random() => RandomSource.Range(Min, Max);

    public float Lerp(float t) => Min + (Max - Min) * t;
}
