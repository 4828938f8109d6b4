/*
 * Checks which graphic UiRaycaster.TopmostAt returns for a point, across canvases, siblings,
 * children, groups and transforms. The first theory builds the same two-canvas scene for each row,
 * applies that row's change and compares the name of the graphic hit. The second probes just
 * inside and outside the edges of a rotated, scaled image. No frame is stepped, so hits must
 * follow from the current state of the scene and not from something drawn earlier.
 */
using System.Numerics;
using Pulp.Rendering;
using Pulp.UI;

namespace Pulp.Tests.UI;

public class HitTestTests : UiFixture
{
    /// <summary>Two overlay canvases each with one full-screen image ("Back" on canvas 0, "Front" on canvas 1) before each change.</summary>
    public sealed class Scene
    {
        public required Canvas BackCanvas;
        public required Canvas FrontCanvas;
        public required Image Back;
        public required Image Front;
    }

    /// <summary>
    /// Each row holds a description, a change to the starting scene and the name expected on top,
    /// with null for no hit. Where Front stops taking hits, Back shows through.
    /// </summary>
    public static TheoryData<string, Action<Scene>, string?> Cases => new()
    {
        { "higher sort order on top", _ => { }, "Front" },
        { "lower sort order underneath", s => s.FrontCanvas.SortOrder = -1, "Back" },
        { "equal sort orders: the later canvas on top", s => s.FrontCanvas.SortOrder = 0, "Front" },
        { "a non-raycast graphic lets hits through", s => s.Front.RaycastTarget = false, "Back" },
        { "blocks raycasts false removes the subtree", s => s.FrontCanvas.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false, "Back" },
        { "alpha 0 still takes hits", s => s.FrontCanvas.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f, "Front" },
        { "interactable false still takes hits", s => s.FrontCanvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false, "Front" },
        { "a disabled graphic is not hit", s => s.Front.Enabled = false, "Back" },
        { "an inactive element is not hit", s => s.Front.SceneObject.SetActive(false), "Back" },
        { "a later sibling is on top", s => MakeImage("Sibling", s.FrontCanvas.RectTransform, Vector2.Zero, new Vector2(50, 50)), "Sibling" },
        { "a child is on top of its parent", s => MakeImage("Child", s.Front.RectTransform, Vector2.Zero, new Vector2(50, 50)), "Child" },
        { "a child's group hides only the child", s =>
            {
                var child = MakeImage("Child", s.Front.RectTransform, Vector2.Zero, new Vector2(50, 50));
                // The group sits on the child, so the hit falls to its parent Front and not
                // through to Back.
                child.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
            }, "Front" },
        { "nothing raycastable", s => { s.Front.RaycastTarget = false; s.Back.RaycastTarget = false; }, null },
        { "an overlay above a camera canvas of higher order", s =>
            {
                s.BackCanvas.SortOrder = -100;
                // The camera is needed: without one the canvas would count as an overlay and its
                // order of 100 would win. With it, the render mode outranks the sort order, even
                // at 100 against -100.
                s.FrontCanvas.WorldCamera = new SceneObject("UICamera").AddComponent<Camera>();
                s.FrontCanvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
                s.FrontCanvas.SortOrder = 100;
            }, "Back" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheTopmostRaycastTargetUnderThePointerIsHit(string situation, Action<Scene> change, string? expected)
    {
        var back = MakeCanvas("BackCanvas", 0);
        var front = MakeCanvas("FrontCanvas", 1);
        var scene = new Scene
        {
            BackCanvas = back,
            FrontCanvas = front,
            Back = MakeImage("Back", back.RectTransform, Vector2.Zero, new Vector2(1080, 1920)),
            Front = MakeImage("Front", front.RectTransform, Vector2.Zero, new Vector2(1080, 1920)),
        };

        change(scene);

        // The point (10, 10) also lies within the 50 × 50 images some rows add, which reach 25
        // from the centre. A miss yields null through the conditional access and so matches a null
        // expectation.
        Assert.True(expected == UiRaycaster.TopmostAt(Px(10, 10))?.SceneObject.Name, situation);
    }

    /// <summary>
    /// The image covers 50 to each side and 100 up and down, and most points lie one unit off an
    /// edge. The point (90, 20) would hit the scaled image if the turn were ignored, since it would
    /// then reach 100 sideways.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 99f, true)]
    [InlineData(0f, -101f, false)]
    [InlineData(49f, 0f, true)]
    [InlineData(-51f, 0f, false)]
    [InlineData(45f, 95f, true)]
    [InlineData(90f, 20f, false)]
    public void ARotatedAndScaledElementIsHitOverItsDrawnRectangle(float x, float y, bool expectHit)
    {
        var canvas = MakeCanvas("Canvas");
        var image = MakeImage("Bar", canvas.RectTransform, Vector2.Zero, new Vector2(100, 50));
        // Twice as large, then turned a quarter: 200 high, 100 wide on screen.
        image.Transform.LocalScale = new Vector3(2, 2, 1);
        image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        Assert.Equal(expectHit, UiRaycaster.TopmostAt(Px(x, y)) is not null);
    }
}
