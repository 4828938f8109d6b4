/*
 * Times layout, hit test and drawing together on a canvas that SetUp builds once. Each call flips
 * the screen width, updates the canvas placement, looks up the topmost element at a fixed point
 * and draws into a recording renderer. The order matters, because the hit test and the drawing are
 * meant to work on the new layout. AddRow builds the tree through Stretch, for elements that
 * follow their parent's size, and Point, for those of fixed size.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pulp.Application;
using Pulp.Hosting;
using Pulp.Rendering;
using Pulp.UI;

namespace Pulp.Benchmarks;

/// <summary>
/// One UI frame on a canvas of 200 elements (40 rows of panel, icon, label, button and fill bar): a window
/// resize that relayouts the whole tree, a pointer hit test at the bottom of the draw order, and a full draw.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class UiBenchmarks
{
    private const int Rows = 40;

    private HeadlessHost host = null!;
    private Canvas canvas = null!;
    private RecordingCanvasRenderer renderer = null!;
    private bool wide;

    [GlobalSetup]
    public void SetUp()
    {
        AppInfo.ScreenWidth = 1080;
        AppInfo.ScreenHeight = 1920;
        host = new HeadlessHost();
        renderer = new RecordingCanvasRenderer();
        canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        for (var row = 0; row < Rows; row++) AddRow(row);
        host.Step();
    }

    [Benchmark]
    public Graphic? LayoutHitTestAndDraw()
    {
        // Flipping the width makes every call see a size other than the last one, 1200 first and
        // then 1080; an unchanged size could leave nothing to lay out.
        wide = !wide;
        AppInfo.ScreenWidth = wide ? 1200 : 1080;
        canvas.UpdatePlacement();
        var hit = UiRaycaster.TopmostAt(new Vector2(60, 20));
        renderer.BeginFrame();
        canvas.Draw(renderer);
        // Returning the hit hands it to BenchmarkDotNet, so the hit test cannot be optimised away
        // as unused.
        return hit;
    }

    private void AddRow(int row)
    {
        // Row 3 spans the anchors 0.075 to 0.1. Without the cast the integer division would give 0
        // for each row.
        var panel = Stretch(RectTransform.Create($"Row {row}", canvas.RectTransform), new Vector2(0, row / (float)Rows), new Vector2(1, (row + 1) / (float)Rows));
        panel.SceneObject.AddComponent<Image>().Color = Color.Gray;
        Point(RectTransform.Create("Icon", panel), new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(40, 40)).SceneObject.AddComponent<Image>();
        var label = Stretch(RectTransform.Create("Label", panel), new Vector2(0.1f, 0), new Vector2(0.6f, 1)).SceneObject.AddComponent<TextLabel>();
        label.Text = $"Level {row + 1} of the long list";
        label.FontSize = 24;
        var button = Point(RectTransform.Create("Play", panel), new Vector2(1, 0.5f), new Vector2(-120, 0), new Vector2(160, 36));
        // The button is added before its image, because C# evaluates the target of an assignment
        // before its value.
        button.SceneObject.AddComponent<Button>().TargetGraphic = button.SceneObject.AddComponent<Image>();
        var fill = Point(RectTransform.Create("Progress", panel), new Vector2(0.7f, 0.5f), Vector2.Zero, new Vector2(100, 10)).SceneObject.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.FillAmount = row / (float)Rows;
    }

    private static RectTransform Stretch(RectTransform rect, Vector2 min, Vector2 max)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        // With zero here the rectangle is just the area between its anchors, whatever size the
        // parent takes.
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    private static RectTransform Point(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Equal anchors span no area, so the size comes from SizeDelta alone.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
