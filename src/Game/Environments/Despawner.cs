using Pulp;
using Pulp.Physics;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Environments;

/// <summary>A volume that hides the bodies of whatever enters it on the chosen layers.</summary>
public class Despawner : Component, ITriggerBeginHandler
{
    /// <summary>One bit per layer whose colliders it removes.</summary>
    public int despawnLayers;

    public void OnTriggerBegin(Collider other)
    {
        if (!despawnLayers.Contains(other.SceneObject.Layer)) return;
        other.AttachedRigidbody?.SceneObject.SetActive(false);
    }
}
