/*
 * Checks a rendered frame end to end by reading its pixels. The fixture starts the scene in a
 * window, asks for a screenshot and decodes it; xUnit builds that fixture once for the class, so
 * the tests share one run and one picture and only read from them. At looks up a single pixel and
 * Count tallies the matching ones in a region. Points and regions are fixed positions in a 540 by
 * 960 window, so moving something in the sample scene means adjusting them too.
 */
using Pulp.Desktop.Rendering;
using Pulp.Desktop.TestScene;
using Pulp.Rendering;

namespace Pulp.Desktop.Tests;

/// <summary>Opens the sample scene in a real window once, captures it and checks what the pixels show.</summary>
public sealed class WindowedSceneTests : IClassFixture<WindowedSceneTests.Capture>
{
    private readonly Capture capture;

    public WindowedSceneTests(Capture capture) => this.capture = capture;

    public sealed class Capture : IDisposable
    {
        public Capture()
        {
            // The process id keeps test processes that run side by side from writing the same
            // file.
            var path = Path.Combine(Path.GetTempPath(), $"pulp-scene-{Environment.ProcessId}.png");
            Run = WindowedRun.Scene("--frames", "12", "--screenshot", path);
            // A run that fails may leave no file; Picture then stays null and nothing is thrown
            // here, so the exit code and output remain available to the tests.
            if (File.Exists(path))
            {
                Picture = new RaylibImageCodec().Decode(File.ReadAllBytes(path), "scene");
                File.Delete(path);
            }
        }

        public WindowedRun.Result Run { get; }
        public Texture2D? Picture { get; }

        public void Dispose() { }
    }

    /// <summary>
    /// Turns a missing screenshot into a failure that shows what the run printed, rather than a
    /// null reference in whichever test reads a pixel first.
    /// </summary>
    private Texture2D Picture => capture.Picture ?? throw new Xunit.Sdk.XunitException(
        $"No screenshot (exit {capture.Run.ExitCode}).\n{capture.Run.Output}\n{capture.Run.Errors}");

    /// <summary>A pixel by window position, y measured up from the bottom as everywhere in the engine.</summary>
    private Color At(int x, int yUp) => Picture.GetPixel(x, Picture.Height - 1 - yUp);

    private static void AssertClose(Color expected, Color actual, float tolerance = 0.02f)
    {
        var close = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance && MathF.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Walks whole pixels with the lower bounds included and the upper ones left out: a Rect of
    /// (100, 850, 340, 50) covers x 100 to 439 and y 850 to 899. The casts cut off fractions.
    /// </summary>
    private int Count(Rect region, Func<Color, bool> match)
    {
        var n = 0;
        for (var y = (int)region.Y; y < (int)region.Max.Y; y++)
            for (var x = (int)region.X; x < (int)region.Max.X; x++)
                if (match(At(x, y))) n++;
        return n;
    }

    [WindowedFact]
    public void TheWindowOpensAtThePortraitSizeAndExitsCleanly()
    {
        Assert.Equal(0, capture.Run.ExitCode);
        Assert.Equal((540, 960), (Picture.Width, Picture.Height));
    }

    [WindowedFact]
    public void ASoftwareRendererTurnsAntiAliasingOffAndSaysSoOnce()
    {
        var lines = capture.Run.Output.Split('\n').Where(line => line.Contains("draws in software")).ToList();
        var software = lines.Count > 0;

        Assert.True(lines.Count <= 1, string.Join('\n', lines));
        if (software) Assert.True(GlRenderer.IsSoftware(lines[0]), lines[0]);
    }

    [WindowedFact]
    public void EmptySkyShowsTheMainCameraBackground()
    {
        AssertClose(SampleScene.Sky, At(15, 480));
        AssertClose(SampleScene.Sky, At(525, 600));
    }

    [WindowedFact]
    public void TheSphereCentreIsShadedOrange()
    {
        var centre = At(270, 480);
        Assert.True(centre.R > 0.85f && centre.G is > 0.45f and < 0.8f && centre.B < 0.3f, $"sphere centre {centre}");
        var lit = At(300, 520);
        var shaded = At(230, 420);
        Assert.True(lit.R + lit.G + lit.B > shaded.R + shaded.G + shaded.B, $"lit side {lit} is not brighter than {shaded}");
    }

    [WindowedFact]
    public void TheTitleTextIsDrawnInWhite()
    {
        var white = Count(new Rect(100, 850, 340, 50), c => c.R > 0.95f && c.G > 0.95f && c.B > 0.95f);
        Assert.True(white > 400, $"{white} white title pixels");
    }

    [WindowedFact]
    public void TheSecondCameraDrawsItsOwnViewport()
    {
        // InsetRect is in fractions of the window, hence the scaling by 540 and 960; the sample
        // point lies six pixels in from the inset's corner.
        var inset = SampleScene.InsetRect;
        AssertClose(SampleScene.InsetBackground, At((int)(inset.X * 540) + 6, (int)(inset.Y * 960) + 6));
        var blue = Count(new Rect(inset.X * 540, inset.Y * 960, inset.Width * 540, inset.Height * 960), c => c.B > 0.8f && c.R < 0.5f);
        Assert.True(blue > 1000, $"{blue} pixels of the box in the inset");
    }

    [WindowedFact]
    public void TheBoardSagsInTheMiddleByItsBlendShape()
    {
        static bool IsWood(Color c) => MathF.Abs(c.R - SampleScene.Wood.R) < 0.25f && c.G is > 0.45f and < 0.85f && c.B < 0.6f;
        // Scans upwards from y 150 and returns the first wood pixel, which is the board's lower
        // edge in that column, or -1 if none lies below 400.
        int Lowest(int x)
        {
            for (var y = 150; y < 400; y++)
                if (IsWood(At(x, y))) return y;
            return -1;
        }

        var (end, middle) = (Lowest(140), Lowest(270));
        Assert.True(end > 0 && middle > 0, $"board not found (end {end}, middle {middle})");
        // y grows upwards, so a sagging middle has the smaller value: 230 at the end and 215 in
        // the middle differ by 15 and pass.
        Assert.True(end - middle > 10, $"board bottom at the end {end}, in the middle {middle}");
    }

    [WindowedFact]
    public void TheBladeLeavesATrail()
    {
        var trail = Count(new Rect(150, 760, 220, 120), c => c.B > 0.9f && c.G > 0.85f && c.R < 0.7f);
        Assert.True(trail > 150, $"{trail} trail pixels");
    }

    [WindowedFact]
    public void SpriteAndParticleBurstAreVisible()
    {
        var red = Count(new Rect(80, 620, 120, 100), c => c.R > 0.8f && c.G < 0.35f && c.B < 0.45f);
        var yellow = Count(new Rect(300, 560, 220, 200), c => c.R > 0.85f && c.G > 0.8f && c.B < 0.6f);
        Assert.True(red > 300, $"{red} splash pixels");
        Assert.True(yellow > 200, $"{yellow} particle pixels");
    }
}
