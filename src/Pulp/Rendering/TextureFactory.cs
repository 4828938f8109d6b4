using System.Numerics;

namespace Pulp.Rendering;

/// <summary>
/// Pictures made in code so the game needs no hand-drawn art. Shapes are white with soft (anti-aliased) edges so a
/// tint colours them; coverage goes into alpha.
/// </summary>
public static class TextureFactory
{
    /// <summary>A vertical blend from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static Texture2D VerticalGradient(int width, int height, Color bottom, Color top) =>
        Fill(width, height, "Gradient", (x, y) => Color.Lerp(bottom, top, height > 1 ? y / (height - 1f) : 0));

    /// <summary>A blend from <paramref name="inner"/> at the centre to <paramref name="outer"/> at the edge circle.</summary>
    public static Texture2D RadialGradient(int size, Color inner, Color outer) =>
        Fill(size, size, "RadialGradient", (x, y) =>
        {
            var d = Vector2.Distance(new Vector2(x, y), new Vector2((size - 1) / 2f)) / (size / 2f);
            return Color.Lerp(inner, outer, d);
        });

    /// <summary>A filled rounded rectangle as a nine-slice sprite whose border is the corner radius.</summary>
    public static Sprite RoundedRect(int width, int height, int radius, int outline = 0)
    {
        radius = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        var texture = Fill(width, height, "RoundedRect", (x, y) =>
        {
            var d = RoundedRectDistance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(width, height), radius);
            var coverage = Coverage(d);
            if (outline > 0) coverage = MathF.Min(coverage, 1 - Coverage(d + outline));
            return Color.White.WithAlpha(coverage);
        });
        var border = radius + outline;
        return new Sprite(texture, border: new Vector4(border)) { Name = "RoundedRect" };
    }

    public static Sprite Circle(int diameter) => Disc(diameter, "Circle", (d, r) => Coverage(d));

    /// <summary>An irregular juice splash: a wobbly disc with a few droplets around it; the seed picks the shape.</summary>
    public static Sprite SplashBlot(int size, int seed)
    {
        var random = new Random(seed);
        var lobes = Enumerable.Range(0, 6).Select(_ => (Phase: random.NextSingle() * MathF.Tau, Amount: 0.02f + random.NextSingle() * 0.05f)).ToArray();
        var drops = Enumerable.Range(0, 6).Select(_ =>
        {
            var angle = random.NextSingle() * MathF.Tau;
            var distance = 0.62f + random.NextSingle() * 0.25f;
            return (Center: new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance, Radius: 0.04f + random.NextSingle() * 0.06f);
        }).ToArray();
        var texture = Fill(size, size, "Splash", (x, y) =>
        {
            var p = (new Vector2(x + 0.5f, y + 0.5f) / size - new Vector2(0.5f)) * 2f;
            var angle = MathF.Atan2(p.Y, p.X);
            // Runs for every pixel, so a plain loop; summed in double to keep the blots exactly as they are drawn.
            var wobble = 0.0;
            for (var k = 0; k < lobes.Length; k++) wobble += lobes[k].Amount * MathF.Sin(angle * (k + 3) + lobes[k].Phase);
            var radius = 0.5f + (float)wobble;
            var d = (p.Length() - radius) * size / 2;
            foreach (var (center, r) in drops) d = MathF.Min(d, (Vector2.Distance(p, center) - r) * size / 2);
            return Color.White.WithAlpha(Coverage(d));
        });
        return new Sprite(texture) { Name = "Splash" };
    }

    /// <summary>A row of <paramref name="count"/> dots shrinking from left to right (the aim line's look).</summary>
    public static Sprite Dots(int dotDiameter, int count, int gap)
    {
        var width = count * dotDiameter + (count - 1) * gap;
        var texture = Fill(width, dotDiameter, "Dots", (x, y) =>
        {
            var cell = x / (dotDiameter + gap);
            var center = new Vector2(cell * (dotDiameter + gap) + dotDiameter / 2f, dotDiameter / 2f);
            var radius = dotDiameter / 2f * (1 - 0.5f * cell / Math.Max(count - 1, 1));
            return Color.White.WithAlpha(Coverage(Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), center) - radius));
        });
        return new Sprite(texture) { Name = "Dots" };
    }

    /// <summary>A soft round spot: solid in the middle, fading smoothly over the outer <paramref name="softness"/> of its radius (particles).</summary>
    public static Sprite SoftDot(int diameter, float softness = 0.5f) => Disc(diameter, "SoftDot", (d, r) =>
    {
        var a = Math.Clamp(-d / MathF.Max(r * softness, 1e-3f), 0f, 1f);
        return a * a * (3 - 2 * a);
    });

    /// <summary>A disc whose alpha comes from the signed distance to its edge and its radius.</summary>
    private static Sprite Disc(int diameter, string name, Func<float, float, float> alpha)
    {
        var r = diameter / 2f;
        var texture = Fill(diameter, diameter, name,
            (x, y) => Color.White.WithAlpha(alpha(Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r)) - r, r)));
        return new Sprite(texture) { Name = name };
    }

    private static Texture2D Fill(int width, int height, string name, Func<int, int, Color> pixel)
    {
        var texture = new Texture2D(width, height, name);
        // Rows are stored top first; shapes are described with y up.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, height - 1 - y, pixel(x, y));
        texture.Apply();
        return texture;
    }

    /// <summary>Signed distance to a rounded rectangle spanning (0,0)..size; negative inside.</summary>
    private static float RoundedRectDistance(Vector2 p, Vector2 size, float radius)
    {
        var half = size / 2;
        var q = Vector2.Abs(p - half) - (half - new Vector2(radius));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>How much of a pixel a shape covers, from the signed distance of the pixel's centre (one-pixel ramp).</summary>
    private static float Coverage(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0f, 1f);
}
