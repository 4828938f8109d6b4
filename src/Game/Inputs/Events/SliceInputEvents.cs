using System.Numerics;
using YurnWorks.Slicers;
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Inputs;

/// <summary>A drag to aim the blade began.</summary>
public sealed class SliceInputBeganEvent : CustomEvent
{
    public Slicer? slicer;

    public static SliceInputBeganEvent Create(Slicer slicer) => new() { slicer = slicer };
}

/// <summary>The aiming drag moved.</summary>
public sealed class SliceInputExecutingEvent : CustomEvent
{
    /// <summary>The blade's world position when sent.</summary>
    public Vector3 startPoint;

    /// <summary>The drag vector in screen pixels, z 0.</summary>
    public Vector3 direction;

    public static SliceInputExecutingEvent Create(Vector3 startPoint, Vector3 direction) => new() { startPoint = startPoint, direction = direction };
}

/// <summary>The aiming drag was released with a direction, whether or not the blade took the throw.</summary>
public sealed class SliceInputEndEvent : CustomEvent
{
    public static SliceInputEndEvent Create() => new();
}
