/*
 * Draws the switch, hand and star sprites pixel by pixel from signed distance functions, so the
 * pictures need no image files. Each public method describes its picture as a list of layers,
 * bottom one first, and passes it to Paint. Paint asks each layer for its distance at every pixel,
 * turns that into coverage and blends the layer in with Over. Coordinates are in pixels with y
 * pointing up.
 */
using System.Numerics;
using Pulp;
using Pulp.Rendering;

namespace SliceAndBlend.Content.Windows;

/// <summary>Paints the few pictures the windows need out of soft-edged shapes, layer over layer.</summary>
public static class ShapePainter
{
    /// <summary>
    /// Returns the distance in pixels from a point to the shape's edge: negative inside, zero on
    /// the edge, positive outside.
    /// </summary>
    private delegate float Shape(Vector2 p);

    private readonly record struct Layer(Shape Distance, Color Color);

    /// <summary>A switch: a pill of <paramref name="track"/> with a white knob at one end.</summary>
    public static Sprite Switch(Color track, bool knobRight)
    {
        const int width = 200, height = 104;
        // The knob shares its centre with one of the pill's round ends: (52, 52) when off, (148,
        // 52) when on. Its radius of 40 inside the pill's 52 leaves a 12 pixel margin.
        var knob = new Vector2(knobRight ? width - height / 2f : height / 2f, height / 2f);
        return Paint(width, height, "Switch",
            new Layer(p => Capsule(p, new Vector2(height / 2f, height / 2f), new Vector2(width - height / 2f, height / 2f), height / 2f), track),
            new Layer(p => Circle(p, knob - new Vector2(0f, 4f), 40f), new Color(0f, 0f, 0f, 0.12f)),
            new Layer(p => Circle(p, knob, 40f), Color.White));
    }

    /// <summary>A pointing hand seen from the back, outlined in <paramref name="outline"/>, fingertip at the top centre.</summary>
    public static Sprite Hand(Color outline)
    {
        const int width = 180, height = 240;
        // The finger's axis is x = 78, not the middle of the picture. TutorialTemplates sets the
        // hand's pivot from the same 78 and the 180 by 240 size, so change them together.
        Shape finger = p => Capsule(p, new Vector2(78f, 150f), new Vector2(78f, 212f), 24f);
        Shape palm = p => RoundedBox(p, new Vector2(96f, 82f), new Vector2(56f, 68f), 34f);
        Shape knuckles = p => MathF.Min(
            Capsule(p, new Vector2(110f, 128f), new Vector2(110f, 144f), 20f),
            Capsule(p, new Vector2(140f, 116f), new Vector2(140f, 128f), 18f));
        Shape thumb = p => Capsule(p, new Vector2(50f, 96f), new Vector2(26f, 124f), 18f);
        // The smallest of several distances is the distance to their union, which merges the parts
        // into one silhouette without inner outlines.
        Shape hand = p => MathF.Min(MathF.Min(finger(p), palm(p)), MathF.Min(knuckles(p), thumb(p)));
        return Paint(width, height, "Hand",
            new Layer(p => hand(p) - 7f, outline),
            new Layer(hand, Color.White),
            new Layer(p => Circle(p, new Vector2(78f, 206f), 10f), Color.FromHex("#FFE1EC")));
    }

    /// <summary>A plump five-pointed star of <paramref name="fill"/> with a darker rim and a glint.</summary>
    public static Sprite Star(Color fill, Color rim)
    {
        const int size = 200;
        var centre = new Vector2(size / 2f, size / 2f - 6f);
        // Subtracting 10 both grows the star and rounds its points: the top tip lies 88 pixels
        // above the centre, and the rim layer adds 8 more.
        Shape star = p => StarDistance(p - centre, 78f, 0.5f) - 10f;
        return Paint(size, size, "Star",
            new Layer(p => star(p) - 8f, rim),
            new Layer(star, fill),
            new Layer(p => Capsule(p, new Vector2(78f, 128f), new Vector2(92f, 140f), 7f), Color.White.WithAlpha(0.7f)));
    }

    private static Sprite Paint(int width, int height, string name, params Layer[] layers)
    {
        var texture = new Texture2D(width, height, name);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Sampling at pixel centres keeps the shapes symmetrical on the grid.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var colour = Color.Clear;
                // Coverage falls from 1 to 0 across one pixel around the edge: a distance of -0.5
                // gives 1, 0 gives 0.5, and 0.5 or more gives 0.
                foreach (var layer in layers) colour = Over(colour, layer.Color, Math.Clamp(0.5f - layer.Distance(p), 0f, 1f));
                // Rows are stored top first; shapes are described with y up.
                texture.SetPixel(x, height - 1 - y, colour);
            }
        texture.Apply();
        return new Sprite(texture) { Name = name };
    }

    /// <summary>
    /// Source-over blending with colours that are not premultiplied by alpha, hence the division by
    /// the resulting alpha. White at coverage 0.5 over clear gives alpha 0.5 and red 0.5 / 0.5 = 1,
    /// so soft edges stay white instead of turning grey.
    /// </summary>
    private static Color Over(Color below, Color above, float coverage)
    {
        var alpha = above.A * coverage;
        var outAlpha = alpha + below.A * (1f - alpha);
        // Nothing visible in either colour: return early, as the divisions below would be by zero.
        if (outAlpha <= 0f) return Color.Clear;
        var r = (above.R * alpha + below.R * below.A * (1f - alpha)) / outAlpha;
        var g = (above.G * alpha + below.G * below.A * (1f - alpha)) / outAlpha;
        var b = (above.B * alpha + below.B * below.A * (1f - alpha)) / outAlpha;
        return new Color(r, g, b, outAlpha);
    }

    /// <summary>Signed distance to a five-pointed star of outer radius <paramref name="radius"/>, point up.</summary>
    private static float StarDistance(Vector2 p, float radius, float innerFactor)
    {
        var k1 = new Vector2(0.809016994f, -0.587785252f);
        var k2 = new Vector2(-k1.X, k1.Y);
        // The star is mirror-symmetric, so the point is folded across its axes until one half of
        // the top arm stands for all ten edges. The Max leaves points already on the right side of
        // an axis where they are.
        p.X = MathF.Abs(p.X);
        p -= 2f * MathF.Max(Vector2.Dot(k1, p), 0f) * k1;
        p -= 2f * MathF.Max(Vector2.Dot(k2, p), 0f) * k2;
        p.X = MathF.Abs(p.X);
        p.Y -= radius;
        // Direction from the outer tip to the neighbouring notch, for a star of radius 1.
        // Multiplied by radius it ends at the notch, innerFactor times radius from the centre: 39
        // pixels for radius 78 and factor 0.5.
        var ba = innerFactor * new Vector2(-k1.Y, k1.X) - new Vector2(0f, 1f);
        var h = Math.Clamp(Vector2.Dot(p, ba) / Vector2.Dot(ba, ba), 0f, radius);
        // The cross product tells which side of the edge the point is on, and makes the distance
        // negative inside.
        return Vector2.Distance(p, ba * h) * MathF.Sign(p.Y * ba.X - p.X * ba.Y);
    }

    private static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        // Clamping t keeps the nearest point on the segment, which gives the round ends. The tiny
        // minimum avoids dividing by zero when a equals b, where the shape becomes a circle.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - radius;
    }

    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        // The half size includes the rounded corners, so the radius is taken off first and added
        // back as distance; it should not exceed the smaller half. At the palm's centre q is (-22,
        // -34), giving -22 - 34 = -56, the distance to the nearest side.
        var q = Vector2.Abs(p - centre) - (half - new Vector2(radius));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
