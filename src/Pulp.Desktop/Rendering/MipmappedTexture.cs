using Raylib_cs;

namespace Pulp.Desktop.Rendering;

/// <summary>
/// Sends an image to the GPU with its mipmaps, for trilinear filtering. The mipmaps are made on the CPU: a software GL
/// driver (as under a virtual display) first sets up its own mipmap making for about a tenth of a second, on the
/// first frame; a few levels of a small picture take a millisecond here.
/// </summary>
internal static class MipmappedTexture
{
    public static Texture2D Load(Image image)
    {
        var copy = Raylib.ImageCopy(image);
        Raylib.ImageMipmaps(ref copy);
        var texture = Raylib.LoadTextureFromImage(copy);
        Raylib.UnloadImage(copy);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
