/*
 * Checks the image codec by encoding generated textures and decoding them again: PNG must return
 * every pixel exactly, JPEG only roughly, and bytes that are no picture must raise
 * InvalidDataException.
 */
using Pulp.Desktop.Rendering;
using Pulp.Rendering;

namespace Pulp.Desktop.Tests;

public class ImageCodecTests
{
    [Fact]
    public void GeneratedTexturesSurviveAPngRoundTrip()
    {
        var codec = new RaylibImageCodec();
        var original = TextureFactory.RoundedRect(40, 24, 8).Texture;
        // Four different channel values, half-transparent and off centre, so that swapped
        // channels, lost alpha or a flipped image would show in the comparison.
        original.SetPixel(3, 2, Color.FromBytes(10, 200, 30, 128));

        var decoded = codec.Decode(codec.EncodePng(original), "copy");

        Assert.Equal((original.Width, original.Height), (decoded.Width, decoded.Height));
        Assert.Equal(original.Pixels.ToArray(), decoded.Pixels.ToArray());
    }

    [Fact]
    public void JpegEncodingKeepsColoursClose()
    {
        var codec = new RaylibImageCodec();
        var original = TextureFactory.VerticalGradient(32, 32, Color.FromHex("#FF8C1A"), Color.FromHex("#4DB8FF"));

        var encoded = codec.EncodeJpeg(original);
        var decoded = codec.Decode(encoded, "copy");

        // FF D8 is the marker that opens a JPEG stream.
        Assert.Equal([0xFF, 0xD8], encoded[..2]);
        var (expected, actual) = (original.GetPixel(16, 16), decoded.GetPixel(16, 16));
        // JPEG is lossy, so the three channel differences together may reach just under 0.1.
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) < 0.1f, $"{expected} vs {actual}");
    }

    [Fact]
    public void BytesThatAreNotAPictureAreRefused()
    {
        Assert.Throws<InvalidDataException>(() => new RaylibImageCodec().Decode([1, 2, 3, 4], "junk"));
    }
}
