namespace Pulp.Physics;

/// <summary>How a collider's surface meets others, each value checked where it is set; its component holds one and hands it to the collider whole.</summary>
internal readonly record struct SurfaceMaterial
{
    private readonly float friction;
    private readonly float bounciness;

    public SurfaceMaterial() => friction = 0.6f;

    public static SurfaceMaterial Default { get; } = new();

    /// <summary>Friction coefficient, 0 or more (default 0.6).</summary>
    public float Friction
    {
        get => friction;
        init => friction = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(Friction), value, "Friction must be 0 or more and finite.");
    }

    /// <summary>Restitution 0 to 1 (default 0).</summary>
    public float Bounciness
    {
        get => bounciness;
        init => bounciness = value is >= 0f and <= 1f ? value : throw new ArgumentOutOfRangeException(nameof(Bounciness), value, "Bounciness must be 0 to 1.");
    }
}
