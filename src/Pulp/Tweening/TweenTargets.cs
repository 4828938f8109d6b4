/*
 * Decides by runtime type whether a target has died; null and types not listed count as present.
 */
namespace Pulp.Tweening;

/// <summary>Whether a tween's target still exists.</summary>
internal static class TweenTargets
{
    public static bool IsGone(object? target) => target switch
    {
        EngineObject engineObject => !engineObject.IsAlive,
        Transform transform => !transform.SceneObject.IsAlive,
        _ => false,
    };
}
