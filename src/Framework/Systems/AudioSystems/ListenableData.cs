using Pulp.Audio;
using System.Globalization;

namespace YurnWorks.Systems.AudioSystems;

/// <summary>The authored values a sound and a music track share; <typeparamref name="TType"/> is their kind.</summary>
public abstract class ListenableData<TType> : IListenableData where TType : struct, Enum
{
    public TType type;
    public string? name;
    public AudioClip? clip;
    /// <summary>0 to 1.</summary>
    public float volume = 0.75f;
    /// <summary>-3 to 3.</summary>
    public float pitch = 1f;

    public TType TypeEnum => type;
    public int Type => Convert.ToInt32(type, CultureInfo.InvariantCulture);
    public string? Name => name;
    public AudioClip? Clip => clip;
    public float Volume => volume;
    public float Pitch => pitch;
}
