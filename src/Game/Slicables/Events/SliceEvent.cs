/*
 * Tells listeners what was sliced; Fruit.Slice sends it last, after pushing the pieces apart.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Slicables;

/// <summary>A fruit was just sliced.</summary>
public sealed class SliceEvent : CustomEvent
{
    public ISlicable? Slicable;

    public static SliceEvent Create(ISlicable slicable) => new() { Slicable = slicable };
}
