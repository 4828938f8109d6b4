namespace Pulp.Rendering;

/// <summary>Turns PNG or JPEG files into textures and back; the desktop backend installs a real one.</summary>
public interface IImageCodec
{
    Texture2D Decode(byte[] encoded, string name);
    byte[] EncodePng(Texture2D texture);
    /// <summary>Lossy encoding at the codec's default quality; alpha is dropped.</summary>
    byte[] EncodeJpeg(Texture2D texture);
}

public static class ImageCodec
{
    public static IImageCodec Current { get; set; } = new UnavailableImageCodec();

    private sealed class UnavailableImageCodec : IImageCodec
    {
        public Texture2D Decode(byte[] encoded, string name) => throw Missing();
        public byte[] EncodePng(Texture2D texture) => throw Missing();
        public byte[] EncodeJpeg(Texture2D texture) => throw Missing();
        private static NotSupportedException Missing() => new("No image codec is installed; start a rendering backend first.");
    }
}
