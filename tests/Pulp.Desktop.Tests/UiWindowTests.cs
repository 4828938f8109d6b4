/*
 * Checks the scene built by UiScene through one screenshot shared by all the tests. The Capture
 * fixture runs the scene program, decodes its picture and removes the file; each test then reads
 * pixels through At and CountInRow and compares them with Near. Positions are window pixels with y
 * up, while picture rows count from the top, so At flips them: in a picture 960 high, y 580 is row
 * 379.
 */
using Pulp.Desktop.Rendering;
using Pulp.Desktop.TestScene;
using Pulp.Rendering;

namespace Pulp.Desktop.Tests;

/// <summary>Opens the UI test canvas in a real window once, captures it and checks what its pixels show.</summary>
public sealed class UiWindowTests : IClassFixture<UiWindowTests.Capture>
{
    private readonly Capture capture;

    public UiWindowTests(Capture capture) => this.capture = capture;

    public sealed class Capture
    {
        public Capture()
        {
            var path = Path.Combine(Path.GetTempPath(), $"pulp-ui-{Environment.ProcessId}.png");
            Run = WindowedRun.Scene("--ui", "--frames", "12", "--screenshot", path);
            // Leaves Picture null instead of throwing, so that each test that needs it fails with
            // the program's exit code and output.
            if (!File.Exists(path)) return;
            Picture = new RaylibImageCodec().Decode(File.ReadAllBytes(path), "ui");
            // Names a file to keep the screenshot in, replacing what is there; when unset, the
            // screenshot is deleted.
            var keep = Environment.GetEnvironmentVariable("PULP_KEEP_UI_SCREENSHOT");
            if (string.IsNullOrEmpty(keep)) File.Delete(path);
            else File.Move(path, keep, overwrite: true);
        }

        public WindowedRun.Result Run { get; }
        public Texture2D? Picture { get; }
    }

    private Texture2D Picture => capture.Picture ?? throw new Xunit.Sdk.XunitException(
        $"No screenshot (exit {capture.Run.ExitCode}).\n{capture.Run.Output}\n{capture.Run.Errors}");

    /// <summary>A pixel by window position, y measured up from the bottom.</summary>
    private Color At(int x, int yUp) => Picture.GetPixel(x, Picture.Height - 1 - yUp);

    /// <summary>
    /// Compares red, green and blue but not alpha; 0.03 allows about 7 steps of 255 per channel.
    /// </summary>
    private static bool Near(Color expected, Color actual, float tolerance = 0.03f) =>
        MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance && MathF.Abs(expected.B - actual.B) <= tolerance;

    /// <summary>
    /// Counts from fromX up to but not including toX.
    /// </summary>
    private int CountInRow(int yUp, int fromX, int toX, Color color)
    {
        var n = 0;
        for (var x = fromX; x < toX; x++)
            if (Near(color, At(x, yUp))) n++;
        return n;
    }

    [WindowedFact]
    public void TheWrappedTitleIsDrawnInWhiteOnTwoLines()
    {
        // Reference layout: a 900×300 box centred 700 units above the middle, so 45..495 × 755..905 in the window.
        int LineWhite(int fromY, int toY)
        {
            var n = 0;
            for (var y = fromY; y < toY; y++) n += CountInRow(y, 45, 495, Color.White);
            return n;
        }
        // 830 is the middle of the box's 755..905, so each half should hold one line of text.
        var upper = LineWhite(830, 905);
        var lower = LineWhite(755, 830);
        Assert.True(upper > 300 && lower > 300, $"white title pixels: upper {upper}, lower {lower}");
        // These rows lie 7 pixels above and below the box, where overflowing text would show.
        Assert.Equal(0, CountInRow(912, 0, 540, Color.White) + CountInRow(748, 0, 540, Color.White));
    }

    [WindowedFact]
    public void TheButtonShowsItsColourAndCaption()
    {
        // The button covers x 145..395 and the caption box 220..320, so x 160 shows bare button.
        Assert.True(Near(UiScene.ButtonColor, At(160, 580)), $"button edge {At(160, 580)}");
        Assert.True(CountInRow(580, 220, 320, Color.White) > 5, "no caption pixels across the button");
    }

    [WindowedFact]
    public void TheCheckmarkShowsOnlyOnTheToggleThatIsOn()
    {
        // Both points are toggle centres. The 40-pixel check covers the centre when on; when off,
        // the background shows there.
        Assert.True(Near(UiScene.CheckColor, At(120, 405)), $"on toggle {At(120, 405)}");
        Assert.True(Near(UiScene.ToggleColor, At(420, 405)), $"off toggle {At(420, 405)}");
    }

    [WindowedFact]
    public void SliderFillsSpanTheirFractionOfTheTrack()
    {
        // Tracks are 400 pixels wide from x 70; their rows sit at y 280 and 230.
        int[] rows = [280, 230];
        for (var i = 0; i < rows.Length; i++)
        {
            // Scans 10 pixels past the track on both sides, so a fill that spills over is counted
            // too. The allowed ranges are 98..102 and 298..302.
            var filled = CountInRow(rows[i], 60, 480, UiScene.FillColor);
            Assert.InRange(filled, 400 * UiScene.SliderValues[i] - 2, 400 * UiScene.SliderValues[i] + 2);
            Assert.True(Near(UiScene.TrackColor, At(469, rows[i])), $"track end {At(469, rows[i])}");
        }
    }

    [WindowedFact]
    public void TheCameraCanvasMarkerIsDrawnWhereTheCameraMapsItsWorldPosition()
    {
        var (x, y) = ((int)UiScene.MarkerPixel.X, (int)UiScene.MarkerPixel.Y);
        Assert.True(Near(UiScene.MarkerColor, At(x, y)), $"marker centre {At(x, y)}");
        // The marker is 60 units, or 30 pixels, wide: 13 from the centre is still inside its half
        // width of 15, and 18 is outside.
        Assert.True(Near(UiScene.MarkerColor, At(x + 13, y - 13)), "marker is smaller than 30×30 units");
        Assert.True(Near(UiScene.Sky, At(x + 18, y)), $"beside the marker {At(x + 18, y)}");
    }
}
