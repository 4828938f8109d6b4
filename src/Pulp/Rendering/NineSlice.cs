namespace Pulp.Rendering;

/// <summary>Splits a bordered sprite over a rectangle into up to nine (destination, texture coordinate) pieces.</summary>
public static class NineSlice
{
    public const int MaxPieces = 9;

    /// <summary>Writes the pieces into <paramref name="pieces"/> (room for <see cref="MaxPieces"/>) and returns how many there are.</summary>
    /// <param name="borderScale">Size of the drawn border relative to the sprite's border pixels.</param>
    public static int Split(Sprite sprite, Rect destination, Span<(Rect Destination, Rect Uv)> pieces, float borderScale = 1f)
    {
        var uv = sprite.UvRect;
        if (!sprite.HasBorder)
        {
            pieces[0] = (destination, uv);
            return 1;
        }
        var b = sprite.Border * borderScale;
        var source = sprite.Border;
        // Corners keep their pixel size unless the rectangle is too small for both, then they shrink evenly.
        var shrinkX = MathF.Min(1f, destination.Width / MathF.Max(b.X + b.Z, 1e-6f));
        var shrinkY = MathF.Min(1f, destination.Height / MathF.Max(b.Y + b.W, 1e-6f));
        ReadOnlySpan<float> dx = [destination.X, destination.X + b.X * shrinkX, destination.Max.X - b.Z * shrinkX, destination.Max.X];
        ReadOnlySpan<float> dy = [destination.Y, destination.Y + b.Y * shrinkY, destination.Max.Y - b.W * shrinkY, destination.Max.Y];
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        ReadOnlySpan<float> ux = [uv.X, uv.X + source.X / tw, uv.Max.X - source.Z / tw, uv.Max.X];
        ReadOnlySpan<float> uy = [uv.Y, uv.Y + source.Y / th, uv.Max.Y - source.W / th, uv.Max.Y];
        var count = 0;
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
            {
                if (dx[i + 1] - dx[i] <= 0 || dy[j + 1] - dy[j] <= 0) continue;
                pieces[count++] = (new Rect(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]),
                    new Rect(ux[i], uy[j], ux[i + 1] - ux[i], uy[j + 1] - uy[j]));
            }
        return count;
    }
}
