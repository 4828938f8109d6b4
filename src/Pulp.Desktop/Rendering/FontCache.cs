using Raylib_cs;
using PulpFont = Pulp.Rendering.Font;
using RlFont = Raylib_cs.Font;

namespace Pulp.Desktop.Rendering;

/// <summary>
/// Rasterised fonts by file and pixel size. Sizes are rounded up to steps of 8 pixels so a few atlases serve every
/// text; glyphs are scaled down smoothly from the nearest step.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int Step = 8;
    private const int Largest = 160;
    private readonly Dictionary<(string Path, int Size), RlFont> fonts = new();

    /// <summary>The font bundled with the desktop backend.</summary>
    public static string BundledFontPath => Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans-Bold.ttf");

    public RlFont Get(PulpFont? font, float pixelSize)
    {
        var path = (font ?? PulpFont.Default)?.Path ?? BundledFontPath;
        var size = Math.Clamp((int)MathF.Ceiling(pixelSize / Step) * Step, Step, Largest);
        if (fonts.TryGetValue((path, size), out var loaded)) return loaded;
        loaded = File.Exists(path) ? Rasterise(path, size) : Raylib.GetFontDefault();
        fonts[(path, size)] = loaded;
        return loaded;
    }

    /// <summary>As Raylib's own font loading does, but with the atlas's mipmaps made on the CPU.</summary>
    private static unsafe RlFont Rasterise(string path, int size)
    {
        const int Glyphs = 95;
        const int Padding = 4;
        var file = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = file) glyphs = Raylib.LoadFontData(data, file.Length, size, null, Glyphs, FontType.Default);
        if (glyphs == null) return Raylib.GetFontDefault();
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Glyphs, size, Padding, 0);
        var texture = MipmappedTexture.Load(atlas);
        Raylib.UnloadImage(atlas);
        return new RlFont { BaseSize = size, GlyphCount = Glyphs, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs, Texture = texture };
    }

    public void Dispose()
    {
        var defaultId = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in fonts.Values.Where(f => f.Texture.Id != defaultId)) Raylib.UnloadFont(font);
        fonts.Clear();
    }
}
