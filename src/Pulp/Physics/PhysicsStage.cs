namespace Pulp.Physics;

/// <summary>The stages of the library's step whose times <see cref="PhysicsDiagnostics"/> reads.</summary>
public enum PhysicsStage
{
    NarrowPhase,
    AddArbiter,
    Solve,
    UpdateContacts,
    UpdateBodies,
    BroadPhase,
}
