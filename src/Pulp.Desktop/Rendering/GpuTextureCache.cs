/*
 * Uploads textures on first use and replaces them when their version changes, choosing mipmaps or
 * point filtering by the texture's Smooth flag.
 */
using Raylib_cs;
using PulpTexture = Pulp.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Pulp.Desktop.Rendering;

/// <summary>Textures on the GPU, re-sent after <see cref="PulpTexture.Apply"/>.</summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private readonly GpuCache<PulpTexture, RlTexture> cache = new(t => t.Version, Upload, Refresh, Raylib.UnloadTexture);

    public RlTexture Get(PulpTexture texture) => cache.Get(texture);

    /// <summary>The texture's GPU id; Raylib's white pixel when there is none.</summary>
    public uint Id(PulpTexture? texture) => texture is null ? Rlgl.GetTextureIdDefault() : Get(texture).Id;

    public void Dispose() => cache.Dispose();

    /// <summary>Sent again whole, mipmaps and all.</summary>
    private static RlTexture Refresh(PulpTexture texture, RlTexture gpu)
    {
        // The replacement may have another id, so callers should ask the cache at each use instead
        // of keeping an old one.
        Raylib.UnloadTexture(gpu);
        return Upload(texture);
    }

    private static RlTexture Upload(PulpTexture texture)
    {
        RlTexture gpu;
        // The image only borrows the pinned pixels, four bytes each, so it must not outlive this
        // block or be passed to UnloadImage.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = texture.Smooth ? MipmappedTexture.Load(image) : Raylib.LoadTextureFromImage(image);
        }
        if (!texture.Smooth) Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        // Filter and wrap belong to the GPU texture, so each upload sets them again.
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }
}
