/*
 * Checks what the UI hands to the renderer in a frame: draw order, colour, matrix, rectangle, text
 * and kind of call. Tests build canvases and elements with the fixture's helpers, step a host so
 * that its render phase runs, then read the calls taken by the recording canvas. Elements must be
 * set up before the step whose calls are checked. Two nested graphics override mesh filling, one
 * to count it and one to leave the mesh empty.
 */
using System.Numerics;
using Pulp.Hosting;
using Pulp.Rendering;
using Pulp.UI;

namespace Pulp.Tests.UI;

public class CanvasDrawingTests : UiFixture
{
    /// <summary>
    /// Holds the latest frame alone, which is why a test that steps four times can still expect a
    /// single call.
    /// </summary>
    private List<CanvasDrawCall> Calls => Renderer.RecordingCanvas.Calls;

    [Fact]
    public void CanvasesDrawInSortOrderAndElementsInSiblingOrder()
    {
        // The canvas that belongs on top is made first, so creation order alone would give the
        // wrong sequence.
        var top = MakeCanvas("Top", 5);
        var bottom = MakeCanvas("Bottom", -5);
        MakeImage("TopImage", top.RectTransform, Vector2.Zero, new Vector2(10, 10));
        var first = MakeImage("First", bottom.RectTransform, Vector2.Zero, new Vector2(10, 10));
        MakeImage("Second", bottom.RectTransform, Vector2.Zero, new Vector2(10, 10)).Color = Color.Red;
        first.Color = Color.Blue;

        Host.Step();

        Assert.Equal([Color.Blue, Color.Red, Color.White], Calls.Select(c => c.Color));
    }

    [Fact]
    public void GroupAlphasMultiplyAndNestedScaleAndRotationReachTheMatrix()
    {
        var canvas = MakeCanvas("Canvas");
        canvas.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = Element("Panel", canvas.RectTransform, new Vector2(100, 0), new Vector2(400, 400));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        panel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var dot = MakeImage("Dot", panel, new Vector2(10, 0), new Vector2(4, 4));
        dot.Color = Color.Green.WithAlpha(0.8f);

        Host.Step();

        var call = Assert.Single(Calls);
        // The image's 0.8 times 0.5 for each of the two groups: 0.8 × 0.5 × 0.5 = 0.2.
        Assert.Equal(0.2f, call.Color.A, 4);
        // (10, 0) in the panel, doubled and turned a quarter, lands 20 above the panel's centre.
        var centre = Vector2.Transform(call.Rect.Center, call.Matrix);
        Assert.Equal(Px(100, 20).X, centre.X, 3);
        Assert.Equal(Px(100, 20).Y, centre.Y, 3);
    }

    [Fact]
    public void ATransparentGroupDrawsNothingOfItsSubtree()
    {
        var canvas = MakeCanvas("Canvas");
        var hidden = Element("Hidden", canvas.RectTransform, Vector2.Zero, new Vector2(10, 10));
        // The image inside keeps its own opaque colour, so the zero can reach it only through its
        // parent's group.
        hidden.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        MakeImage("Inside", hidden, Vector2.Zero, new Vector2(10, 10));

        Host.Step();

        Assert.Empty(Calls);
    }

    /// <summary>
    /// The fraction cuts one axis and leaves the other whole: 0.3 × 200 = 60 wide, or 0.3 × 50 = 15
    /// high.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.3f, 60f, 50f)]
    [InlineData(FillMethod.Vertical, 0.3f, 200f, 15f)]
    [InlineData(FillMethod.Horizontal, 1f, 200f, 50f)]
    public void AFilledImageDrawsItsFillFraction(FillMethod method, float amount, float width, float height)
    {
        var image = MakeImage("Bar", MakeCanvas("Canvas").RectTransform, Vector2.Zero, new Vector2(200, 50));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;

        Host.Step();

        var drawn = Assert.Single(Calls).Rect;
        // Measured from the centred pivot, the minimum corner is (-200 / 2, -50 / 2). It stays
        // there at each fraction, so the bar is cut from its far side.
        Assert.Equal((-100f, -25f), (drawn.X, drawn.Y));
        Assert.Equal(width, drawn.Width, 3);
        Assert.Equal(height, drawn.Height, 3);
    }

    [Fact]
    public void AZeroFillDrawsNothing()
    {
        var image = MakeImage("Bar", MakeCanvas("Canvas").RectTransform, Vector2.Zero, new Vector2(200, 50));
        image.Type = ImageType.Filled;
        image.FillAmount = 0f;

        Host.Step();

        Assert.Empty(Calls);
    }

    /// <summary>
    /// At 11 px a character, a width of 100 holds nine. "one two" takes 77, adding "three" would
    /// make 143, and "three four" is 110, hence three lines. A word wider than the label stays
    /// whole, and breaks already in the text are kept.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 100f, true, "one two\nthree\nfour")]
    [InlineData("one two three four", 100f, false, "one two three four")]
    [InlineData("unbreakable-word here", 50f, true, "unbreakable-word\nhere")]
    [InlineData("kept\nbreak", 500f, true, "kept\nbreak")]
    public void LabelsWrapAtSpacesToTheirWidth(string text, float width, bool wrap, string drawn)
    {
        var label = Element("Label", MakeCanvas("Canvas").RectTransform, Vector2.Zero, new Vector2(width, 200)).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = 20f; // 11 px a character with the recording renderer's measure
        label.Wrap = wrap;

        Host.Step();

        Assert.Equal(drawn, Assert.Single(Calls).Text);
    }

    [Fact]
    public void ACanvasOfAnEarlierEngineIsNotDrawn()
    {
        // Made while the fixture's host is the newest; the second host must not pick this canvas
        // up, so it has to exist before that host does.
        MakeImage("Old", MakeCanvas("Old").RectTransform, Vector2.Zero, new Vector2(10, 10));
        var next = new HeadlessHost();
        var nextBackend = new NullRenderBackend();
        next.Engine.AddModule(new RenderModule(nextBackend), FramePhase.Render);
        MakeImage("New", MakeCanvas("New").RectTransform, Vector2.Zero, new Vector2(10, 10)).Color = Color.Red;

        next.Step();

        Assert.Equal([Color.Red], nextBackend.RecordingCanvas.Calls.Select(c => c.Color));
    }

    /// <summary>
    /// Four frames but three fills: the first frame, the explicit dirty call and the resize cost
    /// one each, while the second frame reuses the mesh.
    /// </summary>
    [Fact]
    public void AGraphicFillsItsOwnMeshUntilToldItChanged()
    {
        var custom = Element("Custom", MakeCanvas("Canvas").RectTransform, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<CountingGraphic>();

        Host.Step(2);
        custom.SetVerticesDirty();
        Host.Step();
        custom.RectTransform.SizeDelta = new Vector2(20, 20);
        Host.Step();

        Assert.Equal(3, custom.Fills);
        Assert.Equal("triangles", Calls.Single().Kind);
    }

    /// <summary>
    /// A sliced image whose sprite has a zero border is drawn as a plain texture, the same as the
    /// other types.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Simple, true, "texture")]
    [InlineData(ImageType.Sliced, true, "sprite")]
    [InlineData(ImageType.Sliced, false, "texture")]
    [InlineData(ImageType.Filled, true, "texture")]
    public void OnlyASlicedImageWithABorderedSpriteIsNineSliced(ImageType type, bool bordered, string kind)
    {
        var image = MakeImage("Panel", MakeCanvas("Canvas").RectTransform, Vector2.Zero, new Vector2(200, 50));
        image.Sprite = new Sprite(new Texture2D(32, 32), border: bordered ? new Vector4(8) : Vector4.Zero);
        image.Type = type;

        Host.Step();

        Assert.Equal(kind, Assert.Single(Calls).Kind);
    }

    [Fact]
    public void AGraphicThatFillsNoMeshDrawsNothingYetTakesHits()
    {
        var canvas = MakeCanvas("Canvas");
        var under = MakeImage("Under", canvas.RectTransform, Vector2.Zero, new Vector2(100, 100));
        var catcher = Element("Catcher", canvas.RectTransform, Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<EmptyGraphic>();

        Host.Step();
        // A colour change between the frames checks that the catcher still adds no call when drawn
        // again.
        catcher.Color = Color.Red;
        Host.Step();

        Assert.Equal(["rect"], Calls.Select(c => c.Kind));
        Assert.Same(catcher, UiRaycaster.TopmostAt(Px(0, 0)));
        Assert.NotSame(under, UiRaycaster.TopmostAt(Px(0, 0)));
    }

    /// <summary>
    /// Leaves its mesh empty and ignores the dirty calls, so there is no geometry to draw while its
    /// rectangle remains a raycast target.
    /// </summary>
    private sealed class EmptyGraphic : Graphic
    {
        public override void SetVerticesDirty() { }
        public override void SetMaterialDirty() { }
        protected override void OnPopulateMesh(UiMesh target) => target.Clear();
    }

    private sealed class CountingGraphic : Graphic
    {
        public int Fills;

        protected override void OnPopulateMesh(UiMesh target)
        {
            Fills++;
            // The base call fills the mesh that the test then sees arrive as triangles; counting
            // alone would not produce it.
            base.OnPopulateMesh(target);
        }
    }
}
