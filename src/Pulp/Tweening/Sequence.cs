namespace Pulp.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. The sequence drives its tweens itself; kills by id or target
/// reach the sequence, never the tweens inside it. Build it before it first plays.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly record struct Item(float Start, Tween? Tween, Action? Callback);

    private readonly List<Item> items = new();
    private float duration;
    private float lastStart;
    private float lastPosition = -1f;

    internal Sequence(TweenRunner runner) : base(runner) { }

    public override float Duration => duration;

    /// <summary>Adds the tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds the tween at the start time of the tween added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        for (Tween? owner = this; owner is not null; owner = owner.Parent)
            if (ReferenceEquals(owner, tween)) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (!ReferenceEquals(tween.Runner, Runner)) throw new InvalidOperationException("The tween belongs to another runner.");
        tween.AttachTo(this);
        atTime = Math.Max(0f, atTime);
        AddItem(new Item(atTime, tween, null));
        lastStart = atTime;
        duration = Math.Max(duration, atTime + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>
    /// Calls <paramref name="callback"/> when play passes <paramref name="atTime"/>; at 0 it is called at the start of every
    /// loop. Callbacks run before the tweens that start at the same time.
    /// </summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        atTime = Math.Max(0f, atTime);
        AddItem(new Item(atTime, null, callback));
        duration = Math.Max(duration, atTime);
        return this;
    }

    private protected override void CaptureStart()
    {
    }

    private protected override void Render(int loopIndex, float loopTime)
    {
        var position = LoopType == LoopType.Yoyo && (loopIndex & 1) == 1 ? duration - loopTime : loopTime;
        if (position >= lastPosition)
        {
            for (var i = 0; i < items.Count && IsActive; i++) Play(items[i], position, forward: true);
        }
        else
        {
            for (var i = items.Count - 1; i >= 0 && IsActive; i--) Play(items[i], position, forward: false);
        }
        lastPosition = position;
    }

    private protected override void OnLoopEntered()
    {
        if (LoopType == LoopType.Restart) RenderRewound();
    }

    private protected override void RenderRewound()
    {
        for (var i = items.Count - 1; i >= 0; i--) items[i].Tween?.Rewind();
        lastPosition = -1f;
    }

    private void Play(Item item, float position, bool forward)
    {
        if (item.Callback is not null)
        {
            var passed = forward
                ? lastPosition < item.Start && item.Start <= position
                : position <= item.Start && item.Start < lastPosition;
            if (passed) item.Callback();
            return;
        }

        var tween = item.Tween!;
        if (TweenTargets.IsGone(tween.Target)) return;
        var local = Math.Clamp(position - item.Start, 0f, tween.TotalDuration);
        if (local == tween.Elapsed && (tween.HasStarted || position < item.Start)) return;
        tween.GoTo(local);
    }

    private void AddItem(Item item)
    {
        var index = items.Count;
        while (index > 0 && PlaysAfter(items[index - 1], item)) index--;
        items.Insert(index, item);
    }

    private static bool PlaysAfter(Item existing, Item added) =>
        existing.Start > added.Start || (existing.Start == added.Start && existing.Tween is not null && added.Callback is not null);

    private void EnsureEditable()
    {
        if (IsNested) throw new InvalidOperationException("The sequence is part of another sequence: build it before adding it.");
        if (HasStarted || Elapsed > 0f) throw new InvalidOperationException("The sequence has started playing: build it before it plays.");
        if (!IsActive) throw new InvalidOperationException("The sequence is completed or killed.");
    }
}
