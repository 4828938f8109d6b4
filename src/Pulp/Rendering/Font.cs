namespace Pulp.Rendering;

/// <summary>A TrueType font file; the backend rasterises it at the sizes asked for.</summary>
public sealed class Font
{
    public Font(string path)
    {
        Path = path;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
    }

    public string Name { get; }
    public string Path { get; }

    /// <summary>The font used when a text names none; the backend sets it to its bundled font.</summary>
    public static Font? Default { get; set; }
}
