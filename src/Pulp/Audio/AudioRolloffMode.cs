namespace Pulp.Audio;

public enum AudioRolloffMode
{
    /// <summary>Gain min ÷ distance beyond the minimum distance (natural falloff).</summary>
    Logarithmic,
    /// <summary>Gain falls in a straight line from 1 at the minimum distance to 0 at the maximum.</summary>
    Linear,
    /// <summary>Gain read from the source's custom curve at distance ÷ maximum distance.</summary>
    Custom,
}
