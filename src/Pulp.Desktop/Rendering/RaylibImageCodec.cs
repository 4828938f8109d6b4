/*
 * Converts between encoded picture bytes and textures holding four bytes per pixel. Decode copies
 * Raylib's native pixels into a new texture and frees the native image. Both encoders go through
 * WithImage, which lends the texture's own pixels to Raylib without copying them.
 */
using Pulp.Rendering;
using Raylib_cs;
using PulpTexture = Pulp.Rendering.Texture2D;

namespace Pulp.Desktop.Rendering;

/// <summary>PNG and JPEG through Raylib's image loader and writer; works without a window.</summary>
public sealed unsafe class RaylibImageCodec : IImageCodec
{
    public PulpTexture Decode(byte[] encoded, string name)
    {
        // JPEG is recognised by its first two bytes; everything else, including empty input, is
        // tried as PNG and fails at the null check if unreadable.
        var type = encoded is [0xFF, 0xD8, ..] ? ".jpg" : ".png";
        var image = Raylib.LoadImageFromMemory(type, encoded);
        if (image.Data == null) throw new InvalidDataException($"'{name}' is not a PNG or JPEG picture Raylib can read.");
        try
        {
            // Forces four bytes per pixel, on which the copy length below depends: a 2 by 3
            // picture is 24 bytes.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var texture = new PulpTexture(image.Width, image.Height, name);
            new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).CopyTo(texture.Pixels);
            texture.Apply();
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public byte[] EncodePng(PulpTexture texture) => WithImage(texture, image =>
    {
        var size = 0;
        // Raylib expects a C string, so the extension ends in a zero byte.
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        var data = Raylib.ExportImageToMemory(image, type, &size);
        if (data == null) throw new InvalidOperationException($"Raylib could not encode '{texture.Name}' as PNG.");
        try
        {
            // The bytes are copied to a managed array before the native buffer is freed.
            return new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(data);
        }
    });

    /// <summary>Raylib writes JPEG only to files, so this goes through a temporary one.</summary>
    public byte[] EncodeJpeg(PulpTexture texture) => WithImage(texture, image =>
    {
        var path = Path.Combine(Path.GetTempPath(), $"pulp-{Guid.NewGuid():N}.jpg");
        try
        {
            // Raylib picks the format from the path's extension.
            if (!Raylib.ExportImage(image, path)) throw new InvalidOperationException($"Raylib could not encode '{texture.Name}' as JPEG.");
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    });

    private static byte[] WithImage(PulpTexture texture, Func<Image, byte[]> encode)
    {
        // The pointer is valid only while pinned, so encode must finish with it before returning.
        // The image must not be unloaded, as Raylib does not own this memory.
        fixed (byte* pixels = texture.Pixels)
        {
            return encode(new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }
}
