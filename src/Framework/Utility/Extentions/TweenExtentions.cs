using Pulp.Tweening;

namespace YurnWorks.Utility.Extentions;

public static class TweenExtentions
{
    /// <summary>Stops, without completing, every tween tagged with <paramref name="key"/> or acting on it.</summary>
    public static void KillTweens(this object key)
    {
        Tweens.Kill(key);
        Tweens.KillTarget(key);
    }
}
