/*
 * Opens the first level in a window of a given size, then measures in window pixels where
 * interface, board and cameras end up. OpenAt brings each test to the same state, a level waiting
 * for its first press, and Tap drives it on through the simulated pointer. OnScreen,
 * BoardOnScreen, CountOnScreen and MeshOnScreen turn canvas rectangles and 3D meshes into Rects of
 * one pixel space, which AssertInside and Overlap then compare. The static renderer and pointer
 * belong to the most recently built fixture, so the tests rely on not running side by side.
 */
using System.Numerics;
using Pulp;
using Pulp.Application;
using Pulp.Hosting;
using Pulp.Input;
using Pulp.Rendering;
using Pulp.UI;
using SliceAndBlend.Content;
using SliceAndBlend.Content.Level;
using YurnWorks.Environments;
using YurnWorks.Environments.Events;
using YurnWorks.Settings;
using YurnWorks.Systems;
using YurnWorks;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Input;
using YurnWorks.Systems.Tutorial;
using YurnWorks.Systems.Windows.MainUIWindows;
using YurnWorks.UI.Level;

namespace Game.Tests.Content;

/// <summary>
/// The app's own scenes, started headless and then shown in windows of several shapes: the interface lies in the
/// play area, clear of the board and of itself, presses reach what is drawn under them, and around a play strip or
/// band only the sky is seen.
/// </summary>
public sealed class WindowLayoutTests : GameFixture
{
    /// <summary>
    /// Static because the lambda given to the base constructor fills them, and it cannot reach
    /// instance fields. Each new test instance replaces both.
    /// </summary>
    private static NullRenderBackend? renderer;
    private static SimulatedPointer? pointer;

    public WindowLayoutTests() : base(engine =>
    {
        var backends = HeadlessBackends.Install(engine);
        (renderer, pointer) = (backends.Renderer, backends.Pointer);
        GameContent.Register(engine);
    })
    {
    }

    /// <summary>
    /// Shapes from narrow and tall through square to wide, plus two very small ones, so that bars
    /// at the sides, bars above and below, and tight scaling are put to the test.
    /// </summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 540, 960 },
        { 540, 1200 },
        { 400, 1200 },
        { 960, 960 },
        { 1200, 700 },
        { 320, 240 },
        { 160, 120 },
    };

    /// <summary>
    /// Computed at each read, so it follows the size that OpenAt sets.
    /// </summary>
    private static Rect PlayArea => AppInfo.PlayArea.AsRect;

    [Theory]
    [MemberData(nameof(Windows))]
    public void AtALevelsStartTheInterfaceLiesInThePlayAreaClearOfTheBoardAndOfItself(int width, int height)
    {
        OpenAt(width, height);

        var tutorial = SceneObject.FindFirst<HoldAimReleaseTutorial>()!;
        var elements = new Dictionary<string, Rect>
        {
            ["level pill"] = OnScreen(SceneObject.FindFirst<LevelPanel>()!.GetComponent<RectTransform>()!),
            ["settings button"] = OnScreen(SceneObject.FindFirst<SettingsPanel>()!.GetComponent<RectTransform>()!),
            ["tutorial caption"] = OnScreen(tutorial.textRectTransform!),
            ["board"] = BoardOnScreen(),
        };

        // The board runs from edge to edge, a little past them; only the interface has to stay inside.
        foreach (var (name, rect) in elements.Where(element => element.Key != "board")) AssertInside(PlayArea, rect, name);
        // The ordinal comparison lets each pair through once and skips an element against itself:
        // four elements give six checks.
        foreach (var (a, first) in elements)
            foreach (var (b, second) in elements)
                if (string.CompareOrdinal(a, b) < 0) Assert.False(Overlap(first, second), $"{a} {first} overlaps {b} {second}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void WhilePlayingTheCountAndTheButtonsStayInThePlayAreaApartFromEachOther(int width, int height)
    {
        OpenAt(width, height);
        Tap(PlayArea.Center);
        RunSeconds(1f);
        // Confirms that the tap really started play; otherwise the rectangles below would be those
        // of the waiting level.
        Assert.True(Yurn.GetSystem<GameStateSystem>()!.IsGamePlaying);

        var elements = new Dictionary<string, Rect>
        {
            ["level pill"] = OnScreen(SceneObject.FindFirst<LevelPanel>()!.GetComponent<RectTransform>()!),
            ["settings button"] = OnScreen(SceneObject.FindFirst<SettingsPanel>()!.GetComponent<RectTransform>()!),
            ["retry button"] = OnScreen(SceneObject.FindFirst<RestartButton>()!.GetComponent<RectTransform>()!),
            ["count"] = CountOnScreen(),
        };

        foreach (var (name, rect) in elements) AssertInside(PlayArea, rect, name);
        foreach (var (a, first) in elements)
            foreach (var (b, second) in elements)
                if (string.CompareOrdinal(a, b) < 0) Assert.False(Overlap(first, second), $"{a} {first} overlaps {b} {second}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheTutorialHandMovesOverThePlayFieldBetweenTheBoardAndTheLevelPill(int width, int height)
    {
        OpenAt(width, height);

        var tutorial = SceneObject.FindFirst<HoldAimReleaseTutorial>()!;
        // The free field spans the play area's width, from the board's upper edge to the pill's
        // lower edge, with Y growing upward.
        var field = Rect.FromMinMax(new Vector2(PlayArea.X, BoardOnScreen().Max.Y),
            new Vector2(PlayArea.Max.X, OnScreen(SceneObject.FindFirst<LevelPanel>()!.GetComponent<RectTransform>()!).Y));
        var hand = OnScreen(tutorial.handRectTransform!);
        // The parent's origin serves as the fingertip, the spot that is meant to land on the start
        // and end points.
        var fingertip = ScreenPoint(tutorial.handParent!);
        foreach (var point in new[] { tutorial.startPoint!, tutorial.endPoint! })
        {
            var at = ScreenPoint(point);
            Assert.True(field.Contains(at), $"{point.SceneObject.Name} at {at} is outside the field {field}");
            // The whole picture, not only its fingertip, stays off the board at both ends of the gesture.
            var drawn = hand with { X = hand.X + at.X - fingertip.X, Y = hand.Y + at.Y - fingertip.Y };
            // The hand is measured where it stands and shifted by the distance from fingertip to
            // point. With the fingertip at (100, 200) and the point at (130, 180), the rectangle
            // moves by (30, -20) and keeps its size.
            AssertInside(field, drawn, $"the hand at {point.SceneObject.Name}");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void PressesReachWhatIsDrawnUnderThemAndNothingBesideThePlayArea(int width, int height)
    {
        OpenAt(width, height);

        Assert.NotNull(UiRaycaster.TopmostAt(PlayArea.Center)!.GetComponentInParent<InputCanvas>());
        // A bar is probed at its middle, and only when at least a pixel wide, since a window that
        // fits the play area has no bar to press.
        if (PlayArea.X >= 1f) Assert.Null(UiRaycaster.TopmostAt(new Vector2(PlayArea.X / 2, PlayArea.Center.Y)));
        if (PlayArea.Y >= 1f) Assert.Null(UiRaycaster.TopmostAt(new Vector2(PlayArea.Center.X, PlayArea.Y / 2)));

        Tap(OnScreen(SceneObject.FindFirst<SettingsPanel>()!.GetComponent<RectTransform>()!).Center);
        RunSeconds(1f);

        Assert.True(SceneObject.FindFirst<SettingsPopUp>()?.IsVisible, "the settings button opened its pop-up");
        // Still in the ready state: the press went to the button alone and did not also start the
        // level.
        Assert.IsType<GameReadyState>(Yurn.GetSystem<GameStateSystem>()!.CurrentGameState);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheSettingsPopUpOpenedAtALevelsStartLeavesTheDimmedTutorialCaptionClear(int width, int height)
    {
        OpenAt(width, height);
        Tap(OnScreen(SceneObject.FindFirst<SettingsPanel>()!.GetComponent<RectTransform>()!).Center);
        RunSeconds(1f);

        var popUp = SceneObject.FindFirst<SettingsPopUp>()!;
        var caption = OnScreen(SceneObject.FindFirst<HoldAimReleaseTutorial>()!.textRectTransform!);
        // The card is the pop-up's first child, the same one the template tests read, while the
        // hint is found by name.
        foreach (var part in new[] { popUp.Transform.GetChild(0), Named(popUp.Transform, "Hint") })
        {
            var rect = OnScreen(part.SceneObject.GetComponent<RectTransform>()!);
            AssertInside(PlayArea, rect, part.SceneObject.Name);
            Assert.False(Overlap(rect, caption), $"{part.SceneObject.Name} {rect} overlaps the tutorial caption {caption}");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheWonCardHidesTheWholeBlenderOfTheCloseUp(int width, int height)
    {
        OpenAt(width, height);
        Tap(PlayArea.Center);
        // The board's break is announced before the win, the order in which a played level reaches
        // its end.
        BreakableWoodBrakeEvent.Create().Send();
        Yurn.GetSystem<GameStateSystem>()!.WinGame();
        // Leaves time for the win window to appear and the close-up camera to take over before
        // either is measured.
        RunSeconds(3f);

        var card = OnScreen(Named(SceneObject.FindFirst<GameWonWindow>()!.Transform, "Card").SceneObject.GetComponent<RectTransform>()!);
        var closeUp = SceneObject.FindFirst<Blender>()!.levelEndCamera.GetComponent<Camera>()!;
        // The parts are projected through this camera, so the measurement means something only
        // while it is the one in use.
        Assert.True(closeUp.IsActiveAndEnabled);
        foreach (var part in SceneObject.FindFirst<Blender>()!.GetComponentsInChildren<MeshFilter>())
            AssertInside(card, MeshOnScreen(part.SharedMesh!, part.Transform, closeUp), $"the blender's {part.SceneObject.Name}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void AroundThePlayAreaOnlyTheSkyIsDrawnAndItCarriesOnFromTheSkyInIt(int width, int height)
    {
        OpenAt(width, height);
        Host.Step();

        // Both sky layers together; any other bit in a surrounding camera's mask would mean that
        // level objects show beside the play area.
        var sky = GameLayers.Mask(GameLayers.Sky, GameLayers.SkyAround);
        var window = AppInfo.Window.AsRect;
        var surrounding = renderer!.Cameras.Where(camera => camera.FillsWindow).ToList();
        // The window has the play area's exact shape, so no camera may be spent on filling bars.
        if (window == PlayArea)
        {
            Assert.Empty(surrounding);
            return;
        }
        foreach (var camera in renderer.Cameras.Except(surrounding))
            AssertInside(PlayArea, camera.PixelRect, camera.SceneObject.Name);
        // The mask with the sky bits removed must be zero. This allows a camera that draws just
        // one sky layer or none at all, such as one that only clears.
        Assert.All(surrounding, camera => Assert.Equal((window, 0), (camera.PixelRect, camera.CullingMask & ~sky)));
        var main = SceneObject.FindWithTag("MAINCamera")!.GetComponent<Camera>()!;
        // Exactly one surrounding camera draws both sky layers, and its depth sits half a step
        // under the main camera's.
        var around = Assert.Single(surrounding, camera => camera.CullingMask == sky);
        Assert.Equal(main.Depth - 0.5f, around.Depth);
        foreach (var cloud in SceneObject.FindAll<MeshRenderer>().Where(r => around.Draws(r.SceneObject.Layer)))
        {
            // Both cameras must put a cloud on the same pixel, or the sky would show a seam along
            // the play area's edge.
            var seen = main.WorldToScreenPoint(cloud.Transform.Position);
            var seenAround = around.WorldToScreenPoint(cloud.Transform.Position);
            Assert.Equal(seen.X, seenAround.X, 0.01f);
            Assert.Equal(seen.Y, seenAround.Y, 0.01f);
        }
    }

    /// <summary>
    /// One wide and one tall window, so the bars lie at the sides in one case and above and below
    /// in the other.
    /// </summary>
    [Theory]
    [InlineData(1200, 700)]
    [InlineData(400, 1200)]
    public void ThroughALevelLoadTheWindowAroundThePlayAreaIsFilledInEveryFrame(int width, int height)
    {
        OpenAt(width, height);
        Tap(PlayArea.Center);
        BreakableWoodBrakeEvent.Create().Send();
        Yurn.GetSystem<GameStateSystem>()!.WinGame();
        RunSeconds(3f);

        SceneObject.FindFirst<GameWonWindow>()!._NextButton();
        // Checked after every single frame, because a gap lasting one frame between two scenes
        // would already be visible as stale pixels.
        for (var frame = 0; frame < 150; frame++)
        {
            Host.Step();
            // The first camera in the list must cover the whole window and clear it to a colour.
            // With no camera at all, the null comparison is false and the frame fails too.
            var first = renderer!.Cameras.FirstOrDefault();
            Assert.True(first?.PixelRect == AppInfo.Window.AsRect && first.ClearMode == CameraClearMode.Color, $"frame {frame} of the load leaves the window around the play area as it was");
        }
        // Shows that the load took place within the frames watched, so the loop did not merely
        // observe the old level.
        Assert.Equal("Level_02", Yurn.GetSystem<YurnWorks.Systems.Levels.LevelSystem>()!.CurrentLevel!.ID);
    }

    /// <summary>Resizes the window while the first scene is up, then runs until the first level waits for its first press.</summary>
    private void OpenAt(int width, int height)
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (width, height);
        // The size is set before these frames run, so the level's layout is already made for the
        // new shape.
        RunSeconds(2f);
        // Taps sent before input is open would be lost, and the tests would then fail for a
        // misleading reason.
        Assert.True(Yurn.GetSystem<InputSystem>()!.IsEnabled, "the tutorial has opened input");
        Assert.True(SceneObject.FindFirst<HoldAimReleaseTutorial>()!.IsVisible);
    }

    private void Tap(Vector2 point)
    {
        // Press and release fall in separate frames, so the interface sees the pointer down for
        // one whole step before it goes up.
        pointer!.MoveTo(point);
        pointer.Press();
        Host.Step();
        pointer.Release();
        Host.Step();
    }

    /// <summary>
    /// Searches inactive objects as well. Single throws when the name is missing or used twice, so
    /// a renamed part fails here and not in a wrong measurement.
    /// </summary>
    private static Transform Named(Transform root, string name) =>
        root.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.SceneObject.Name == name).Transform;

    /// <summary>Where a rectangle is drawn, in window pixels.</summary>
    private static Rect OnScreen(RectTransform rect)
    {
        // All four corners are projected, not just two, so the enclosing rectangle also holds for
        // a rotated element.
        var local = rect.Rect;
        return Enclosing([.. new[] { local.Min, local.Max, new Vector2(local.X, local.Max.Y), new Vector2(local.Max.X, local.Y) }
            .Select(corner => ScreenPoint(rect.Transform, new Vector3(corner, 0f)))]);
    }

    /// <summary>
    /// With no local point given, this is the transform's own origin.
    /// </summary>
    private static Vector2 ScreenPoint(Transform transform, Vector3 local = default)
    {
        var world = transform.TransformPoint(local);
        var canvas = transform.SceneObject.GetComponentInParent<Canvas>()!;
        // An overlay canvas already has its world units in window pixels. Other canvases are seen
        // through their camera and must be projected by it.
        if (canvas.EffectiveMode == CanvasRenderMode.ScreenSpaceOverlay) return new Vector2(world.X, world.Y);
        var seen = canvas.WorldCamera!.WorldToScreenPoint(world);
        return new Vector2(seen.X, seen.Y);
    }

    /// <summary>
    /// Measured from the mesh's bounds at the board's transform, as the main camera sees it.
    /// </summary>
    private static Rect BoardOnScreen()
    {
        var main = SceneObject.FindWithTag("MAINCamera")!.GetComponent<Camera>()!;
        var board = SceneObject.FindFirst<BreakableWood>()!.skinnedMeshRenderer;
        return MeshOnScreen(board.SharedMesh!, board.Transform, main);
    }

    /// <summary>The board's count, taken as a line of its size high and a little more than the usual advance per character wide.</summary>
    private static Rect CountOnScreen()
    {
        var count = SceneObject.FindFirst<BreakableWood>()!.targetText;
        Assert.True(count.SceneObject.ActiveInHierarchy, "the count shows while playing");
        var main = SceneObject.FindWithTag("MAINCamera")!.GetComponent<Camera>()!;
        // Half extents in world units: 0.6 of the size per character across and one size high in
        // full. A size of 0.5 with the text "12" gives 0.3 by 0.25.
        var half = new Vector3(0.3f * count.Size * count.Text.Length, 0.5f * count.Size, 0f);
        var centre = count.Transform.Position;
        Vector2 Seen(Vector3 world) => new(main.WorldToScreenPoint(world).X, main.WorldToScreenPoint(world).Y);
        return Rect.FromMinMax(Seen(centre - half), Seen(centre + half));
    }

    private static Rect MeshOnScreen(Mesh mesh, Transform transform, Camera camera)
    {
        var bounds = mesh.Bounds;
        var corners = new List<Vector2>();
        // The three bits of i choose the side on each axis, so 0 to 7 visit the eight corners of
        // the box; 5 is binary 101 and gives (+1, -1, +1).
        for (var i = 0; i < 8; i++)
        {
            var corner = bounds.Center + bounds.Size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var seen = camera.WorldToScreenPoint(transform.TransformPoint(corner));
            corners.Add(new Vector2(seen.X, seen.Y));
        }
        // The box encloses the mesh, so the result can be larger than what is drawn but not
        // smaller, as long as the corners lie in front of the camera.
        return Enclosing(corners);
    }

    /// <summary>
    /// Takes the smallest and largest X and Y separately. Aggregate without a seed throws on an
    /// empty list, so callers must pass at least one point.
    /// </summary>
    private static Rect Enclosing(IReadOnlyList<Vector2> points) =>
        Rect.FromMinMax(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    /// <summary>
    /// The comparisons are strict: rectangles that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    private static void AssertInside(Rect outer, Rect inner, string what)
    {
        // Half a pixel of tolerance on each side absorbs rounding in the projection; an edge at
        // -0.4 still passes against 0, one at -0.6 does not.
        const float slack = 0.5f;
        Assert.True(inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.Max.X <= outer.Max.X + slack && inner.Max.Y <= outer.Max.Y + slack,
            $"{what} {inner} is not inside {outer}");
    }
}
