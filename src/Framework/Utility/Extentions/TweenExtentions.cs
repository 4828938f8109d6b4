using Pulp.Tweening;
using Pulp.UI;

namespace YurnWorks.Utility.Extentions;

public static class TweenExtentions
{
    /// <summary>
    /// Stops, without completing, every tween tagged with <paramref name="key"/> or acting on it. A rectangle and its
    /// transform are one element, so the tweens of either go for a rectangle.
    /// </summary>
    public static void KillTweens(this object key)
    {
        Tweens.Kill(key);
        Tweens.KillTarget(key);
        if (key is not RectTransform rect) return;
        Tweens.Kill(rect.Transform);
        Tweens.KillTarget(rect.Transform);
    }
}
