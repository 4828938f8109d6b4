namespace Pulp.Audio;

/// <summary>The ears of the scene, normally on the main camera's object; the first enabled one is used.</summary>
public sealed class AudioListener : Component
{
    public static AudioListener? Active => EngineRegistry<AudioListener>.Current.FirstOrDefault();

    protected internal override void OnEnable() => EngineRegistry<AudioListener>.Add(this);
    protected internal override void OnDisable() => EngineRegistry<AudioListener>.Remove(this);
}
