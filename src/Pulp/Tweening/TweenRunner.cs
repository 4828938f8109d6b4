namespace Pulp.Tweening;

/// <summary>
/// Plays every tween and sequence that is not inside a sequence. The engine owns one and calls
/// <see cref="Update"/> twice per frame; tests drive their own.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = new();

    /// <summary>The runner that <see cref="Tweens"/> creates tweens on and kills through.</summary>
    public static TweenRunner? Current { get; set; }

    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public TweenUpdateKind DefaultUpdateKind { get; set; } = TweenUpdateKind.Normal;

    public bool DefaultUsesRealTime { get; set; }

    /// <summary>Receives exceptions thrown by tween callbacks during <see cref="Update"/>; when unset they escape.</summary>
    public Action<Exception>? CallbackFailed { get; set; }

    /// <summary>Top-level tweens and sequences that are still active.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in tweens)
                if (!tween.IsNested && tween.IsActive) count++;
            return count;
        }
    }

    /// <summary>Reserves room so that this many running tweens and sequences add no allocation.</summary>
    public void SetCapacity(int tweenCount, int sequenceCount)
    {
        var wanted = Math.Max(0, tweenCount) + Math.Max(0, sequenceCount);
        if (tweens.Capacity < wanted) tweens.Capacity = wanted;
    }

    /// <summary>Advances the tweens of <paramref name="kind"/>, each by game or real time as it asks.</summary>
    public void Update(TweenUpdateKind kind, float gameDelta, float realDelta)
    {
        // Tweens created by callbacks during this pass land after `count` and first play in the next pass.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.UpdateKind != kind || tween.IsNested || !tween.IsPlaying) continue;
            if (TweenTargets.IsGone(tween.Target))
            {
                tween.Drop();
                continue;
            }
            try
            {
                tween.Advance(tween.UsesRealTime ? realDelta : gameDelta);
            }
            catch (Exception error) when (CallbackFailed is not null)
            {
                CallbackFailed(error);
            }
        }
        RemoveFinished();
    }

    /// <summary>Kills the top-level tweens and sequences with this id; returns how many.</summary>
    public int Kill(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        return KillWhere(id, complete, byTarget: false);
    }

    /// <summary>Kills the top-level tweens and sequences acting on this target; returns how many.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillWhere(target, complete, byTarget: true);
    }

    public int KillAll(bool complete = false) => KillWhere(null, complete, byTarget: false);

    internal T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    private int KillWhere(object? key, bool complete, bool byTarget)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsNested || !tween.IsActive) continue;
            if (key is not null && !Equals(byTarget ? tween.Target : tween.Id, key)) continue;
            killed++;
            if (TweenTargets.IsGone(tween.Target)) tween.Drop();
            else tween.Kill(complete);
        }
        return killed;
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsNested || !tween.IsActive) continue;
            tweens[kept++] = tween;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
