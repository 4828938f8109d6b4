namespace Pulp.Rendering;

/// <summary>A directional light shining along its object's forward axis. The first enabled one lights the scene.</summary>
public sealed class Light : Component
{
    public Color Color = Color.FromHex("#FFF6EA");
    public float Intensity = 1f;

    public static Light? Main => EngineRegistry<Light>.Current.FirstOrDefault();

    protected internal override void OnEnable() => EngineRegistry<Light>.Add(this);
    protected internal override void OnDisable() => EngineRegistry<Light>.Remove(this);
}
