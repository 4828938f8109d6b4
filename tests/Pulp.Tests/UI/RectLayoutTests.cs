/*
 * Checks how anchors, pivot, size delta and anchored position turn into a rectangle, and how that
 * holds up under resizing, world writes, reparenting and copying. The tests work on bare
 * RectTransforms, with no canvas or host step, and read results straight after each write, so
 * layout has to be current at once. InParent and AssertRect compare rectangles in the parent's
 * space, whose origin is the parent's centred pivot; other tests compare world positions.
 */
using System.Numerics;
using Pulp.UI;

namespace Pulp.Tests.UI;

public class RectLayoutTests : UiFixture
{
    // Parent 200×100 then 400×300, pivot at its centre. Expected: the child's rectangle in the parent's space.
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Rect> Layouts => new()
    {
        { "centre point", new(0.5f), new(0.5f), new(0.5f), new(10, 20), new(40, 30), new(-10, 5, 40, 30), new(-10, 5, 40, 30) },
        { "bottom-left point", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(5, 5), new(20, 10), new(-95, -45, 20, 10), new(-195, -145, 20, 10) },
        { "top-right point, pivot top-right", Vector2.One, Vector2.One, Vector2.One, new(-5, -5), new(20, 10), new(75, 35, 20, 10), new(175, 135, 20, 10) },
        { "stretch both with margins", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20, -10), new(-90, -45, 180, 90), new(-190, -145, 380, 290) },
        { "stretch across the top", new(0, 1), Vector2.One, new(0.5f, 1), new(0, -5), new(0, 20), new(-100, 25, 200, 20), new(-200, 125, 400, 20) },
        { "stretch left half", Vector2.Zero, new(0.5f, 1), Vector2.Zero, new(10, 0), new(-10, 0), new(-90, -50, 90, 100), new(-190, -150, 190, 300) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsAndPivotPlaceTheRectangleAndFollowAParentResize(
        string layout, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Rect before, Rect after)
    {
        var parent = RectTransform.Create("Parent");
        parent.SizeDelta = new Vector2(200, 100);
        var child = RectTransform.Create(layout, parent);
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;

        AssertRect(before, InParent(child));

        parent.SizeDelta = new Vector2(400, 300);

        AssertRect(after, InParent(child));
        // The resize moves the rectangle through its anchors alone; the anchored position is an
        // input and must not be rewritten.
        Assert.Equal(anchored, child.AnchoredPosition);
    }

    [Fact]
    public void AResizeReachesNestedStretchedElementsAtOnce()
    {
        var root = RectTransform.Create("Root");
        root.SizeDelta = new Vector2(200, 100);
        var panel = Stretched("Panel", root, new Vector2(-20, -20));
        var inner = Stretched("Inner", panel, new Vector2(-10, -10));
        var corner = RectTransform.Create("Corner", inner);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.SizeDelta = Vector2.Zero;

        root.SizeDelta = new Vector2(300, 200);

        // Top-right of the inner rectangle: half the root minus both margins' halves.
        Assert.Equal(new Vector3(150 - 10 - 5, 100 - 10 - 5, 0), corner.Transform.Position);
        // Each level takes its whole size delta off: 300 - 20 - 10 = 270 and 200 - 20 - 10 = 170.
        Assert.Equal(new Vector2(270, 170), inner.Size);
    }

    [Fact]
    public void AWorldWriteShowsInTheAnchoredPositionAndSurvivesAPivotChange()
    {
        var root = RectTransform.Create("Root");
        root.SizeDelta = new Vector2(200, 100);
        root.Transform.Position = new Vector3(1000, 0, 0);
        var child = RectTransform.Create("Child", root);
        child.AnchorMin = child.AnchorMax = Vector2.Zero;

        // The root's bottom-left corner, the child's anchor, is at (900, -50). Writing the world
        // point (930, -10) must therefore read back as an anchored position of (30, 40).
        child.Transform.Position = new Vector3(1000 - 100 + 30, -50 + 40, 0);

        Assert.Equal(new Vector2(30, 40), child.AnchoredPosition);
        // Both positions describe the pivot point, so a new pivot leaves them alone and shifts the
        // rectangle around that point instead.
        child.Pivot = Vector2.Zero;
        Assert.Equal(new Vector2(30, 40), child.AnchoredPosition);
        Assert.Equal(new Vector3(930, -10, 0), child.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MovingUnderAnotherParentKeepsTheLayoutOrTheWorldPlacement(bool keepWorld)
    {
        var first = RectTransform.Create("First");
        first.SizeDelta = new Vector2(200, 100);
        var second = RectTransform.Create("Second");
        second.SizeDelta = new Vector2(600, 400);
        second.Transform.Position = new Vector3(1000, 0, 0);
        var badge = RectTransform.Create("Badge", first);
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        badge.AnchoredPosition = new Vector2(-10, -10);
        // Taken before the move: the first parent's top-right corner (100, 50) less 10 each way,
        // which is (90, 40).
        var world = badge.Transform.Position;

        badge.Transform.SetParent(second.Transform, keepWorld);

        if (keepWorld)
        {
            Assert.Equal(world, badge.Transform.Position);
            // Measured from the second parent's top-right corner at (1300, 200), so the kept world
            // point becomes (-1210, -160).
            Assert.Equal(new Vector2(world.X - 1000 - 300, world.Y - 200), badge.AnchoredPosition);
        }
        else
        {
            Assert.Equal(new Vector2(-10, -10), badge.AnchoredPosition);
            // With the layout kept, the badge goes to the new corner instead: (1300 - 10, 200 -
            // 10).
            Assert.Equal(new Vector3(1290, 190, 0), badge.Transform.Position);
        }
    }

    [Fact]
    public void OffsetsMoveTheEdgesOfAStretchedRectangle()
    {
        var root = RectTransform.Create("Root");
        root.SizeDelta = new Vector2(200, 100);
        var child = Stretched("Child", root, Vector2.Zero);

        // Offsets are distances of the edges from their anchors. The left edge goes to -100 + 10 =
        // -90 and the bottom to -50 + 20 = -30, then the right to 70 and the top to 45, giving 160
        // × 75. Writing the second offset must not disturb the first.
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -5);

        AssertRect(new Rect(-90, -30, 160, 75), InParent(child));
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -5), child.OffsetMax);
    }

    [Fact]
    public void ACopyUnderAnotherParentKeepsItsAnchoredLayout()
    {
        var first = RectTransform.Create("First");
        first.SizeDelta = new Vector2(200, 100);
        var second = RectTransform.Create("Second");
        second.SizeDelta = new Vector2(600, 400);
        var template = RectTransform.Create("Badge", first);
        template.AnchorMin = template.AnchorMax = Vector2.One;
        template.AnchoredPosition = new Vector2(-10, -10);

        var copy = SceneObject.Instantiate(template, second.Transform);

        Assert.Equal(new Vector2(-10, -10), copy.AnchoredPosition);
        // The second parent is at the origin, so its corner is (300, 200). A copy that kept the
        // template's world place would be at (90, 40).
        Assert.Equal(new Vector3(290, 190, 0), copy.Transform.Position);
    }

    /// <summary>
    /// A negative size delta acts as a margin: with a centred pivot and no anchored position, (-20,
    /// -20) takes 10 off each side.
    /// </summary>
    private static RectTransform Stretched(string name, RectTransform parent, Vector2 sizeDelta)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>
    /// The rectangle is relative to its own pivot and the local position says where that pivot lies
    /// in the parent, so their sum is in the parent's space. Scale and rotation are left out, so it
    /// suits only elements that have neither.
    /// </summary>
    private static Rect InParent(RectTransform rect)
    {
        var local = rect.Transform.LocalPosition;
        var r = rect.Rect;
        return r with { X = r.X + local.X, Y = r.Y + local.Y };
    }

    /// <summary>
    /// Compares the four values to three decimals, as record equality on Rect would demand exact
    /// floats.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
