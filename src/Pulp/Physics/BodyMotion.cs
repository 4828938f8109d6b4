namespace Pulp.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum BodyMotion
{
    /// <summary>Never moves by itself; moving it is a teleport.</summary>
    Static,

    /// <summary>Moves only as told (velocity or move-to operations); pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Fully simulated: gravity, forces, contacts.</summary>
    Dynamic,
}
