/*
 * Tests the parts of 2D drawing that need no screen: the canvas's matrix and alpha stacks, the
 * splitting of bordered sprites into nine pieces, text alignment factors and generated textures.
 * Canvas calls are captured by a recording renderer, and the others are checked on returned values
 * or pixels. Texture rows count from the top, which decides which end of a gradient is row 0.
 */
using System.Numerics;
using Pulp.Rendering;

namespace Pulp.Tests.Rendering;

public class CanvasTests
{
    [Fact]
    public void MatricesComposeChildFirstAndAlphaMultipliesUntilPopped()
    {
        var canvas = new RecordingCanvasRenderer();
        canvas.PushMatrix(Matrix3x2.CreateTranslation(100, 50));
        canvas.PushMatrix(Matrix3x2.CreateScale(2));
        canvas.PushAlpha(0.5f);
        canvas.PushAlpha(0.5f);

        canvas.DrawRect(new Rect(0, 0, 10, 10), Color.White.WithAlpha(0.8f));

        var call = canvas.Calls.Single();
        // The scale, pushed last, applies first: (10, 10) becomes (20, 20), then (120, 70). The
        // other order would give (220, 120).
        Assert.Equal(new Vector2(120, 70), Vector2.Transform(new Vector2(10, 10), call.Matrix));
        // The colour's own alpha is multiplied by both pushed values: 0.8 × 0.5 × 0.5 = 0.2.
        Assert.Equal(0.2f, call.Color.A, 5);
        canvas.PopAlpha();
        canvas.PopAlpha();
        canvas.PopMatrix();
        canvas.PopMatrix();
        Assert.Equal((Matrix3x2.Identity, 1f), (canvas.Matrix, canvas.Alpha));
        // The stack is back at its start, and one pop too many must throw.
        Assert.Throws<InvalidOperationException>(canvas.PopMatrix);
    }

    [Fact]
    public void NineSliceKeepsCornerSizesAndStretchesTheMiddle()
    {
        var sprite = TextureFactory.RoundedRect(32, 32, 8);

        var pieces = Split(sprite, new Rect(0, 0, 200, 60));

        // Pieces come row by row, so index 4 is the middle and 8 the last corner. Borders of 8 on
        // both sides leave 200 - 16 = 184 by 60 - 16 = 44 for the middle.
        Assert.Equal(9, pieces.Length);
        Assert.Equal(new Rect(0, 0, 8, 8), pieces[0].Destination);
        Assert.Equal(new Rect(8, 8, 184, 44), pieces[4].Destination);
        Assert.Equal(new Rect(192, 52, 8, 8), pieces[8].Destination);
        // In the texture a corner covers 8 of 32 pixels, a quarter of the width.
        Assert.Equal(0.25f, pieces[0].Uv.Width, 5);
    }

    [Fact]
    public void NineSliceShrinksCornersEvenlyWhenTheRectangleIsTooSmall()
    {
        var pieces = Split(TextureFactory.RoundedRect(32, 32, 8), new Rect(0, 0, 8, 60));
        // Two corners of 8 do not fit into a width of 8, so each is halved to 4 and the top row
        // still adds up to exactly 8.
        Assert.Equal(4f, pieces[0].Destination.Width, 5);
        Assert.Equal(8f, pieces.Where(p => p.Destination.Y == 0).Sum(p => p.Destination.Width), 5);
    }

    [Fact]
    public void NineSliceOfASpriteWithoutBorderIsTheWholeRectangleAndAllocatesNothing()
    {
        var plain = new Sprite(TextureFactory.RoundedRect(32, 32, 8).Texture);
        Span<(Rect Destination, Rect Uv)> pieces = stackalloc (Rect, Rect)[NineSlice.MaxPieces];
        var bordered = TextureFactory.RoundedRect(32, 32, 8);
        // Runs the method once before measuring, so that first-call costs do not count as its
        // allocations.
        NineSlice.Split(bordered, new Rect(0, 0, 200, 60), pieces);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // One piece for the plain sprite and nine for the bordered one make the expected 10.
        // Nothing else may stand between the two readings of the allocation counter.
        var count = NineSlice.Split(plain, new Rect(1, 2, 30, 40), pieces) + NineSlice.Split(bordered, new Rect(0, 0, 200, 60), pieces);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((10, 0L), (count, allocated));
    }

    /// <summary>
    /// Gives Split a buffer of the largest possible size and returns only the part it reports as
    /// filled.
    /// </summary>
    private static (Rect Destination, Rect Uv)[] Split(Sprite sprite, Rect destination)
    {
        var pieces = new (Rect, Rect)[NineSlice.MaxPieces];
        return pieces[..NineSlice.Split(sprite, destination, pieces)];
    }

    /// <summary>
    /// Horizontal runs from 0 at the left to 1 at the right, vertical from 0 at the bottom to 1 at
    /// the top.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 1f)]
    [InlineData(TextAlignment.Center, 0.5f, 0.5f)]
    [InlineData(TextAlignment.BottomRight, 1f, 0f)]
    [InlineData(TextAlignment.Left, 0f, 0.5f)]
    public void AlignmentFactors(TextAlignment alignment, float horizontal, float vertical)
    {
        Assert.Equal((horizontal, vertical), (alignment.Horizontal(), alignment.Vertical()));
    }

    /// <summary>
    /// Textures are given as functions, so each is built inside its own test case and not while the
    /// table is put together.
    /// </summary>
    public static TheoryData<string, Func<Texture2D>, (int X, int Y), (int X, int Y)> Shapes => new()
    {
        // name, texture, a pixel that must be transparent, a pixel that must be opaque (row 0 at the top)
        { "rounded rect", () => TextureFactory.RoundedRect(64, 32, 12).Texture, (0, 0), (32, 16) },
        { "circle", () => TextureFactory.Circle(32).Texture, (1, 1), (16, 16) },
        { "soft dot", () => TextureFactory.SoftDot(32).Texture, (0, 16), (16, 16) },
        { "splash", () => TextureFactory.SplashBlot(64, 5).Texture, (0, 0), (32, 32) },
        { "dots", () => TextureFactory.Dots(16, 3, 8).Texture, (20, 8), (8, 8) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void GeneratedShapesAreOpaqueInsideAndClearOutside(string name, Func<Texture2D> make, (int X, int Y) outside, (int X, int Y) inside)
    {
        var texture = make();
        Assert.True(texture.GetPixel(outside.X, outside.Y).A < 0.05f, $"{name} outside");
        Assert.True(texture.GetPixel(inside.X, inside.Y).A > 0.95f, $"{name} inside");
    }

    [Fact]
    public void VerticalGradientRunsFromBottomToTop()
    {
        var texture = TextureFactory.VerticalGradient(2, 11, Color.Black, Color.White);
        Assert.Equal(Color.White, texture.GetPixel(0, 0));
        Assert.Equal(Color.Black, texture.GetPixel(0, 10));
        // With 11 rows, row 5 is exactly halfway, so it must be an even mix of the two colours.
        Assert.Equal(0.5f, texture.GetPixel(1, 5).R, 2);
    }
}
