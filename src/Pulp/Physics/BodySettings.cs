namespace Pulp.Physics;

/// <summary>
/// A rigid body's settings with their defaults, each checked where it is set: a value the body could not take is
/// refused there, whether or not the body is in the world yet. Its component holds one and hands it to the body whole.
/// </summary>
internal readonly record struct BodySettings
{
    private readonly float mass;
    private readonly float linearDamping;
    private readonly float angularDamping;

    public BodySettings()
    {
        mass = 1f;
        angularDamping = 0.05f;
    }

    public static BodySettings Default { get; } = new();

    /// <summary>Finite and above 0.</summary>
    public float Mass
    {
        get => mass;
        init => mass = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(Mass), value, "Mass must be positive and finite.");
    }

    public bool UseGravity { get; init; } = true;

    /// <summary>Share of linear velocity lost per second (0: none).</summary>
    public float LinearDamping
    {
        get => linearDamping;
        init => linearDamping = CheckDamping(value, nameof(LinearDamping));
    }

    /// <summary>Share of angular velocity lost per second (0: none; default 0.05).</summary>
    public float AngularDamping
    {
        get => angularDamping;
        init => angularDamping = CheckDamping(value, nameof(AngularDamping));
    }

    /// <summary>World axes along or about which the body may not move.</summary>
    public AxisLock Locks { get; init; }

    /// <inheritdoc cref="PhysicsBody.ContinuousDetection"/>
    public ContinuousDetection ContinuousDetection { get; init; } = ContinuousDetection.WhenFast;

    private static float CheckDamping(float value, string name) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(name, value, "Damping must be 0 or more and finite.");
}
