namespace Pulp.Physics;

/// <summary>How a force value turns into a change of velocity.</summary>
public enum ForceMode
{
    /// <summary>A force applied over one physics step: depends on mass and step length.</summary>
    Force,

    /// <summary>An acceleration applied over one physics step: ignores mass.</summary>
    Acceleration,

    /// <summary>An instantaneous impulse: depends on mass.</summary>
    Impulse,

    /// <summary>An instantaneous change of velocity: ignores mass.</summary>
    VelocityChange,
}
