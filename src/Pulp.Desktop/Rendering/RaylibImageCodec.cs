using Pulp.Rendering;
using Raylib_cs;
using PulpTexture = Pulp.Rendering.Texture2D;

namespace Pulp.Desktop.Rendering;

/// <summary>PNG decoding and encoding through Raylib's image loader; works without a window.</summary>
public sealed unsafe class RaylibImageCodec : IImageCodec
{
    public PulpTexture Decode(byte[] encoded, string name)
    {
        var image = Raylib.LoadImageFromMemory(".png", encoded);
        if (image.Data == null) throw new InvalidDataException($"'{name}' is not a PNG picture Raylib can read.");
        try
        {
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

    public byte[] EncodePng(PulpTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var size = 0;
            var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            var data = Raylib.ExportImageToMemory(image, type, &size);
            if (data == null) throw new InvalidOperationException($"Raylib could not encode '{texture.Name}' as PNG.");
            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
    }
}
