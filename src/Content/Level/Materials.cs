using Pulp;
using Pulp.Rendering;

namespace SliceAndBlend.Content.Level;

/// <summary>The handful of surface kinds the level is drawn with.</summary>
public static class Materials
{
    /// <summary>White, so vertex colours (fruit skins, cut flesh) show as they are.</summary>
    public static Material VertexColored(string name) => new(name) { Specular = 0.45f, Rim = 0.3f };

    public static Material Lit(string name, Color color, float specular = 0.35f) => new(name) { Color = color, Specular = specular };

    public static Material Unlit(string name, Color color) => new(name) { Color = color, Lit = false };

    public static Material Glass(string name, Color tint) =>
        new(name) { Color = tint, Blend = MaterialBlend.Transparent, Specular = 0.9f, Rim = 0.6f };
}
