using System.Numerics;
using Pulp.Rendering;

namespace YurnWorks.Systems.InGamePoolSystem;

/// <summary>Spawns the win effect through the pool.</summary>
public sealed class WinFXPoolController : BaseInGamePoolController<ParticleSystem>
{
    public ParticleSystem? winFXPrefab;

    /// <summary>The new effect, or none while no effect template is authored.</summary>
    public ParticleSystem? SetWinFx(Vector3 position, Quaternion rotation) =>
        winFXPrefab is null ? null : Spawn(winFXPrefab, position, rotation);
}
