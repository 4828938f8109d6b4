namespace Pulp.Rendering;

/// <summary>
/// An RGBA8 picture held on the CPU. The backend uploads it on first use and again whenever
/// <see cref="Apply"/> has bumped <see cref="Version"/>.
/// </summary>
public sealed class Texture2D
{
    private readonly byte[] pixels;

    public Texture2D(int width, int height, string name = "Texture")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Name = name;
        pixels = new byte[width * height * 4];
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Bilinear filtering when true, nearest texel when false.</summary>
    public bool Smooth { get; set; } = true;
    /// <summary>Repeat outside 0..1 (for scrolled textures) instead of clamping to the edge.</summary>
    public bool Repeat { get; set; }
    public int Version { get; private set; }

    /// <summary>Raw RGBA bytes, row 0 at the top of the picture.</summary>
    public Span<byte> Pixels => pixels;

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = color.ToBytes();
    }

    /// <summary>Marks the pixels changed so the backend uploads them again.</summary>
    public void Apply() => Version++;

    /// <summary>Loads a PNG or JPEG through the codec the backend installed.</summary>
    public static Texture2D Load(string path) => ImageCodec.Current.Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) lies outside {Width}x{Height}.");
        return (y * Width + x) * 4;
    }
}
