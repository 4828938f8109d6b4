using System.Numerics;
using Pulp;
using Pulp.Rendering;

namespace YurnWorks.Systems.Save;

/// <summary>A texture kept as a JPEG file of its own.</summary>
public class Texture2DSaveable : IDirectWritable
{
    private Texture2D? texture;

    public Texture2DSaveable()
    {
    }

    public Texture2DSaveable(Texture2D texture) => this.texture = texture;

    public Texture2D? GetTexture2D() => texture;

    /// <summary>A sprite over the whole texture, pivoted at its centre.</summary>
    public Sprite GetSprite()
    {
        var whole = texture ?? throw new InvalidOperationException("There is no texture to make a sprite of.");
        return new Sprite(whole, new Rect(0, 0, whole.Width, whole.Height), pivot: new Vector2(0.5f, 0.5f));
    }

    public byte[] GetByteArray() => ImageCodec.Current.EncodeJpeg(texture ?? throw new InvalidOperationException("There is no texture to write."));

    public void SetWritable(byte[] byteArray) => texture = ImageCodec.Current.Decode(byteArray, "Texture");
}
