/*
 * Checks which pointer events the elements receive, and in what order, as presses, moves and
 * releases are played. The constructor puts two images with recorders side by side; Play feeds
 * steps marked 'd', 'm' and 'u' for down, move and up, and the recorders write "name:event"
 * entries to the shared Log. Tests then compare the whole log, so an extra event fails them as
 * much as a missing one. Drag thresholds are set on the current event system before playing.
 */
using System.Numerics;
using Pulp.UI;

namespace Pulp.Tests.UI;

public class PointerEventTests : UiFixture
{
    private readonly Canvas canvas;
    private readonly Image left;
    private readonly Image right;

    public PointerEventTests()
    {
        canvas = MakeCanvas("Canvas");
        // Left spans x from -350 to -50 and Right from 50 to 350, both 150 up and down, so a point
        // such as (0, 700) meets neither.
        left = MakeImage("Left", canvas.RectTransform, new Vector2(-200, 0), new Vector2(300, 300));
        right = MakeImage("Right", canvas.RectTransform, new Vector2(200, 0), new Vector2(300, 300));
        left.SceneObject.AddComponent<PointerRecorder>();
        right.SceneObject.AddComponent<PointerRecorder>();
    }

    /// <summary>
    /// A move of (8, 5) is about 9.4 long and stays a click, while exactly 10 starts a drag. The
    /// move that crosses the threshold gives both dragStart and drag, and a release at a new place
    /// counts as such a move first. The pressed element keeps the gesture, so Right gets nothing,
    /// and a drag rules out the click.
    /// </summary>
    public static TheoryData<string, (char Action, float X, float Y)[], string[]> Gestures => new()
    {
        { "tap", [('d', -200, 0), ('u', -200, 0)], ["Left:down", "Left:up", "Left:click"] },
        { "drag below the threshold is still a click", [('d', -200, 0), ('m', -192, 5), ('u', -192, 5)], ["Left:down", "Left:up", "Left:click"] },
        { "drag at the threshold", [('d', -200, 0), ('m', -190, 0), ('u', -190, 0)], ["Left:down", "Left:dragStart", "Left:drag", "Left:up", "Left:dragEnd"] },
        { "drag above the threshold", [('d', -200, 0), ('m', -180, 0), ('m', -150, 10), ('u', -150, 10)],
            ["Left:down", "Left:dragStart", "Left:drag", "Left:drag", "Left:up", "Left:dragEnd"] },
        { "drag from one element onto another", [('d', -200, 0), ('m', 200, 0), ('u', 200, 0)],
            ["Left:down", "Left:dragStart", "Left:drag", "Left:up", "Left:dragEnd"] },
        { "a release that moved onto another element", [('d', -200, 0), ('u', 200, 0)], ["Left:down", "Left:dragStart", "Left:drag", "Left:up", "Left:dragEnd"] },
        { "a press on nothing", [('d', 0, 700), ('u', 0, 700)], [] },
        { "press off, release on an element", [('d', 0, 700), ('u', -200, 0)], [] },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void GesturesGiveTheirEventSequence(string gesture, (char Action, float X, float Y)[] steps, string[] expected)
    {
        Play(steps);

        Assert.True(expected.SequenceEqual(Log), $"{gesture}: {string.Join(", ", Log)}");
    }

    [Fact]
    public void AReleaseOutsideWithoutADragSendsUpButNoClick()
    {
        // Far above the 400 units moved, so no drag starts and the missing click can only come
        // from releasing over another element.
        PointerEventSystem.Current.DragThreshold = 5000;

        Play([('d', -200, 0), ('m', 200, 0), ('u', 200, 0)]);

        Assert.Equal(["Left:down", "Left:up"], Log);
    }

    [Fact]
    public void EventsBubbleToTheNearestAncestorWithAHandlerOfTheirKind()
    {
        var plain = MakeImage("Plain", left.RectTransform, Vector2.Zero, new Vector2(50, 50));
        var icon = MakeImage("Icon", plain.RectTransform, Vector2.Zero, new Vector2(20, 20));
        plain.SceneObject.AddComponent<ClickOnlyRecorder>();
        // A second recorder beside the constructor's one shows that both handlers on the object
        // reached are called, hence the doubled entries.
        left.SceneObject.AddComponent<PointerRecorder>();

        Play([('d', -200, 0), ('u', -200, 0)]);

        // Down and up reach both recorders on Left, the click stops at Plain, the nearer click handler.
        Assert.Equal(["Left:down", "Left:down", "Left:up", "Left:up", "Plain:click(only)"], Log);
        Assert.Same(icon, UiRaycaster.TopmostAt(Px(-200, 0)));
    }

    [Fact]
    public void EventDataCarriesPositionsDeltaAndThePressedObject()
    {
        var recorder = left.GetComponent<PointerRecorder>()!;

        Play([('d', -200, 0), ('m', -170, 4), ('m', -160, 10), ('u', -160, 10)]);

        var down = recorder.Received[0];
        // The order received is down, dragStart, drag, drag, up, dragEnd, which puts the second
        // drag at index 3.
        var lastDrag = recorder.Received[3];
        var end = recorder.Received[^1];
        Assert.Equal(Px(-200, 0), down.Position);
        Assert.Same(left.SceneObject, down.PressedObject);
        Assert.Equal(Px(-160, 10), lastDrag.Position);
        // Counted from the previous move, (-160, 10) - (-170, 4), and not from the press.
        Assert.Equal(new Vector2(10, 6), lastDrag.Delta);
        Assert.Equal(Px(-200, 0), lastDrag.PressPosition);
        Assert.True(lastDrag.IsDragging);
        Assert.Same(left.SceneObject, end.DragObject);
        // Read after the whole gesture, so the down event must not have been altered by the drag
        // that followed.
        Assert.False(down.IsDragging);
    }

    [Fact]
    public void DragEventsGoToTheObjectThatTookTheDragStart()
    {
        var handle = MakeImage("Handle", left.RectTransform, Vector2.Zero, new Vector2(50, 50));
        handle.SceneObject.AddComponent<DragStartOnly>();

        Play([('d', -200, 0), ('m', -100, 0), ('u', -100, 0)]);

        // Handle takes the start; Left has drag handlers but receives neither drag nor end.
        Assert.Equal(["Left:down", "Handle:start(only)", "Left:up"], Log);
    }

    [Fact]
    public void ALargerThresholdKeepsALongerMoveAClick()
    {
        PointerEventSystem.Current.DragThreshold = 20f;

        Play([('d', -200, 0), ('m', -185, 0), ('u', -185, 0)]);

        Assert.Equal(["Left:down", "Left:up", "Left:click"], Log);
    }

    [Fact]
    public void HoverEntersAndExitsTheChainUnderThePointer()
    {
        var inner = MakeImage("Inner", left.RectTransform, Vector2.Zero, new Vector2(50, 50));
        inner.SceneObject.AddComponent<HoverRecorder>();
        left.SceneObject.AddComponent<HoverRecorder>();
        Log.Clear();

        // Inner covers x from -225 to -175. Moving onto it leaves Left entered, because Left is
        // its ancestor; moving back exits Inner alone, and only the jump to Right exits Left.
        Play([('m', -250, 0), ('m', -200, 0), ('m', -250, 0), ('m', 200, 0)]);

        Assert.Equal(["Left:enter", "Inner:enter", "Inner:exit", "Left:exit"], Log);
    }

    /// <summary>
    /// Handles the start and no other kind, so it can take a drag without being able to receive the
    /// rest of it.
    /// </summary>
    private sealed class DragStartOnly : Component, IDragStartListener
    {
        public void OnDragStart(PointerEvent e) => Probe.Log?.Add($"{SceneObject.Name}:start(only)");
    }
}
