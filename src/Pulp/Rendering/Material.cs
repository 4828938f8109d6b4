using System.Numerics;

namespace Pulp.Rendering;

public enum MaterialBlend
{
    Opaque,
    /// <summary>Alpha-blended, drawn after opaque geometry from far to near.</summary>
    Transparent,
    /// <summary>Adds its colour to what is behind it (glows, sparks).</summary>
    Additive,
}

/// <summary>
/// Surface settings shared by every renderer that uses this instance. Colours and textures are also reachable by
/// property name ("_BaseColor", "_BaseMap", "_EmissionColor"), each texture with its own offset and scale.
/// </summary>
public sealed class Material
{
    public const string BaseColorProperty = "_BaseColor";
    public const string BaseMapProperty = "_BaseMap";
    public const string EmissionColorProperty = "_EmissionColor";

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureSlot> textures = new(StringComparer.Ordinal);

    public Material(string name = "Material")
    {
        Name = name;
        colors[BaseColorProperty] = Color.White;
        colors[EmissionColorProperty] = Color.Black;
    }

    /// <summary>An independent copy; used for a renderer's own instance.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Blend = source.Blend;
        Lit = source.Lit;
        Specular = source.Specular;
        Rim = source.Rim;
        colors = new Dictionary<string, Color>(source.colors, StringComparer.Ordinal);
        foreach (var (key, slot) in source.textures) textures[key] = slot with { };
    }

    public string Name { get; set; }
    public MaterialBlend Blend { get; set; } = MaterialBlend.Opaque;
    /// <summary>False draws the colour as it is, with no lighting (sprites, effects, labels).</summary>
    public bool Lit { get; set; } = true;
    /// <summary>Strength of the soft highlight, 0..1.</summary>
    public float Specular { get; set; } = 0.35f;
    /// <summary>Strength of the bright edge seen against the light, 0..1.</summary>
    public float Rim { get; set; } = 0.2f;

    public bool IsTransparent => Blend != MaterialBlend.Opaque || Color.A < 1f;

    public Color Color
    {
        get => GetColor(BaseColorProperty);
        set => SetColor(BaseColorProperty, value);
    }

    public Color EmissionColor
    {
        get => GetColor(EmissionColorProperty);
        set => SetColor(EmissionColorProperty, value);
    }

    public Texture2D? MainTexture
    {
        get => GetTexture(BaseMapProperty);
        set => SetTexture(BaseMapProperty, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(BaseMapProperty);
        set => SetTextureOffset(BaseMapProperty, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(BaseMapProperty);
        set => SetTextureScale(BaseMapProperty, value);
    }

    public bool HasProperty(string name) => colors.ContainsKey(name) || textures.ContainsKey(name);

    public Color GetColor(string name) => colors.GetValueOrDefault(name, Color.Clear);
    public void SetColor(string name, Color value) => colors[name] = value;

    public Texture2D? GetTexture(string name) => textures.GetValueOrDefault(name)?.Texture;
    public void SetTexture(string name, Texture2D? texture) => Slot(name).Texture = texture;

    public Vector2 GetTextureOffset(string name) => textures.GetValueOrDefault(name)?.Offset ?? Vector2.Zero;
    public void SetTextureOffset(string name, Vector2 offset) => Slot(name).Offset = offset;

    public Vector2 GetTextureScale(string name) => textures.GetValueOrDefault(name)?.Scale ?? Vector2.One;
    public void SetTextureScale(string name, Vector2 scale) => Slot(name).Scale = scale;

    private TextureSlot Slot(string name) => textures.TryGetValue(name, out var slot) ? slot : textures[name] = new TextureSlot();

    private sealed record TextureSlot
    {
        public Texture2D? Texture { get; set; }
        public Vector2 Offset { get; set; }
        public Vector2 Scale { get; set; } = Vector2.One;
    }
}
