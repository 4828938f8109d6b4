namespace Pulp.Tweening;

/// <summary>How a tween plays its second and later loops.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,

    /// <summary>Odd loops play backwards, from the end value to the start value.</summary>
    Yoyo,

    /// <summary>Every loop continues from where the last one ended by the same change.</summary>
    Incremental,
}
