namespace Pulp.Physics;

/// <summary>When a body's moves are swept for collisions between steps instead of only tested where it ends up.</summary>
public enum ContinuousDetection
{
    /// <summary>Never: the body is too slow or too large to pass through anything within one step.</summary>
    Off,

    /// <summary>During the steps in which it moves far enough to pass through a solid within its reach, and only then.</summary>
    WhenFast,

    /// <summary>Every step, for bodies that are fast by nature.</summary>
    Always,
}
