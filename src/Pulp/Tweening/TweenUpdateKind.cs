namespace Pulp.Tweening;

/// <summary>The point of the frame where a tween advances.</summary>
public enum TweenUpdateKind
{
    /// <summary>After the update pass and the routines.</summary>
    Normal,

    /// <summary>After the late-update pass.</summary>
    Late,
}
