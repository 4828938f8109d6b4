namespace Pulp.Tweening;

/// <summary>Fluent settings; each returns the tween it was called on, keeping its type.</summary>
public static class TweenSettings
{
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary><paramref name="count"/> -1 loops without end.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.ApplyLoops(count, type);
        return tween;
    }

    /// <summary>Where in the frame the tween advances, and whether by real time (independent of the time scale).</summary>
    public static T SetUpdate<T>(this T tween, TweenUpdateKind kind, bool realTime = false) where T : Tween
    {
        tween.ApplyUpdate(kind, realTime);
        return tween;
    }

    /// <summary>Advances by real time (true) or game time (false), keeping the update kind.</summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween => SetUpdate(tween, tween.UpdateKind, realTime);

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Called after every step that wrote values.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : EasedTween
    {
        tween.ApplyEase(ease);
        return tween;
    }

    public static T SetEase<T>(this T tween, EaseCurve curve) where T : EasedTween
    {
        tween.ApplyEase(curve);
        return tween;
    }
}
