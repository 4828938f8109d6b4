using System.Numerics;

namespace Pulp.Rendering;

/// <summary>Scene-wide lighting.</summary>
public static class RenderSettings
{
    /// <summary>Light that reaches every surface from all sides; keeps shadowed sides bright and colourful.</summary>
    public static Color AmbientColor { get; set; } = Color.FromHex("#8C93A8");

    /// <summary>Light used while no <see cref="Light"/> is enabled: from the upper left, behind the camera.</summary>
    public static LightingSetup DefaultLighting => new(Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f)), Color.FromHex("#FFF6EA"), AmbientColor);

    public static LightingSetup Current =>
        Light.Main is { } light
            ? new LightingSetup(light.Transform.Forward, light.Color * light.Intensity, AmbientColor)
            : DefaultLighting;
}

/// <summary>The light a frame is drawn with: a direction the light travels along, its colour and the ambient colour.</summary>
public readonly record struct LightingSetup(Vector3 Direction, Color LightColor, Color Ambient);
