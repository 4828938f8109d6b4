/*
 * Forwards each handler to the matching trigger of VibrationSystem, which stays silent while
 * vibration is switched off or unsupported.
 */
using Pulp;

namespace YurnWorks.Systems.Vibration.Example;

/// <summary>Example: one button handler per preset pattern.</summary>
public class VibrationDeneme : Component
{
    /// <summary>
    /// Looked up again at each use, so the system must exist when a handler runs.
    /// </summary>
    private static VibrationSystem System => Yurn.GetSystem<VibrationSystem>()!;

    private void _Selection() => System.TriggerSelection();

    private void _Success() => System.TriggerSuccess();

    private void _Warning() => System.TriggerWarning();

    private void _Failure() => System.TriggerFailure();

    private void _Light() => System.TriggerLight();

    private void _Medium() => System.TriggerMedium();

    private void _Heavy() => System.TriggerHeavy();
}
