using Pulp.Desktop.Rendering;
using Pulp.Rendering;

namespace Pulp.Desktop.Tests;

public class ImageCodecTests
{
    [Fact]
    public void Generated_textures_survive_a_png_round_trip()
    {
        var codec = new RaylibImageCodec();
        var original = TextureFactory.RoundedRect(40, 24, 8).Texture;
        original.SetPixel(3, 2, Color.FromBytes(10, 200, 30, 128));

        var decoded = codec.Decode(codec.EncodePng(original), "copy");

        Assert.Equal((original.Width, original.Height), (decoded.Width, decoded.Height));
        Assert.Equal(original.Pixels.ToArray(), decoded.Pixels.ToArray());
    }

    [Fact]
    public void Bytes_that_are_not_a_picture_are_refused()
    {
        Assert.Throws<InvalidDataException>(() => new RaylibImageCodec().Decode([1, 2, 3, 4], "junk"));
    }
}
