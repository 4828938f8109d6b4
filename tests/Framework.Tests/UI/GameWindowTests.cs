/*
 * Checks window behaviour over simulated frames: the loading window's fades, the toast animation,
 * the blocker behind the end-of-level buttons and the safe area lookup of the main canvas. Tests
 * call StartWindows first, then either get a window from the window system through a template or
 * place one directly with PlaceWindow. Timed tests fix the frame length, step the host and compare
 * alpha, position and flags at chosen moments. Midway values are checked as ranges, so a fade may
 * start a frame earlier or later.
 */
using System.Numerics;
using Pulp;
using Pulp.UI;
using YurnWorks.SafeAreaContents;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.Loading;
using YurnWorks.Systems.Windows.MainUIWindows;

namespace YurnWorks.Tests.UI;

public sealed class GameWindowTests : WindowFixture
{
    /// <summary>
    /// At 0.05 s a frame, a fade of a third of a second needs 6.67 frames, so it is complete after
    /// seven. The fade tests step eight frames in all.
    /// </summary>
    private const float Frame = 0.05f;

    private LoadingWindow StartWithLoadingWindow()
    {
        StartWindows(system => system.windowPrefabs = [WindowTemplate<LoadingWindow>("Loading")]);
        UseFrames(Frame);
        return Windows.ForceGet<LoadingWindow>()!;
    }

    [Fact]
    public void ALoadingWindowIsOpaqueFromCreationAndADisappearFadesItOutOverAThirdOfASecond()
    {
        var loading = StartWithLoadingWindow();
        Assert.Equal(1f, loading.CanvasGroup.Alpha);

        loading.Disappear();
        // Raycast blocking goes through three states: off right after the call, on again from the
        // first frame while the fade runs, and off once the window is transparent.
        Assert.False(loading.CanvasGroup.BlocksRaycasts);
        Host.Step();
        Assert.True(loading.CanvasGroup.BlocksRaycasts);
        Host.Step(3);
        // Three or four frames of fading give 0.15 or 0.2 s out of 0.333 s, so alpha is about 0.55
        // or 0.4, inside the range either way.
        Assert.InRange(loading.CanvasGroup.Alpha, 0.3f, 0.7f);
        Host.Step(4);

        Assert.Equal(0f, loading.CanvasGroup.Alpha);
        Assert.False(loading.IsVisible);
        Assert.False(loading.CanvasGroup.BlocksRaycasts);
        // The window is hidden by alpha alone; its object stays active after the fade.
        Assert.True(loading.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ALoadingWindowAppearingRightAfterCreationDropsToTransparentAndRisesFromTheNextFrame()
    {
        var loading = StartWithLoadingWindow();

        // The window starts out opaque, so Appear has to drop alpha to 0 at once, before a frame
        // runs. Visibility is reported only when the rise has finished.
        loading.Appear();
        Assert.Equal(0f, loading.CanvasGroup.Alpha);
        Host.Step(4);
        Assert.InRange(loading.CanvasGroup.Alpha, 0.3f, 0.7f);
        Assert.False(loading.IsVisible);
        Host.Step(4);

        Assert.Equal(1f, loading.CanvasGroup.Alpha);
        Assert.True(loading.IsVisible);
    }

    [Fact]
    public void ASecondToastReplacesTheFirstAndRunsItsWholeAnimationFromTheStart()
    {
        StartWindows();
        UseFrames(0.1f);
        var toast = PlaceToast();
        toast.ShowPanel("first");
        Host.StepSeconds(0.5f);

        // The second call comes 0.5 s into the first animation. Text, position and alpha must be
        // back at their starting values before another frame runs.
        toast.ShowPanel("Ad is not ready!");
        Assert.Equal("Ad is not ready!", toast.toastText!.Text);
        Assert.Equal(new Vector2(0f, -250f), toast.textPanelRectTransform!.AnchoredPosition);
        Assert.Equal(0f, toast.textCanvasGroup!.Alpha);
        // Times count from the second call: at 1.3 s the toast is opaque and still below its rest
        // position, at 2.1 s it is transparent and at zero. Leftover progress from the first toast
        // would shift these readings by 0.5 s.
        Host.StepSeconds(1.3f);
        Assert.Equal(1f, toast.textCanvasGroup.Alpha, 3);
        Assert.True(toast.textPanelRectTransform.AnchoredPosition.Y < -1f);
        Host.StepSeconds(0.8f);

        Assert.Equal(0f, toast.textCanvasGroup.Alpha, 3);
        Assert.Equal(Vector2.Zero, toast.textPanelRectTransform.AnchoredPosition);
    }

    [Fact]
    public void DisablingTheToastStopsItsAnimation()
    {
        StartWindows();
        var toast = PlaceToast();
        toast.ShowPanel("message");
        Host.Step(2);

        toast.SceneObject.SetActive(false);
        // Read after the deactivation, so a change that disabling itself makes to the position
        // would not count as animation.
        var position = toast.textPanelRectTransform!.AnchoredPosition;
        Host.StepSeconds(1f);

        Assert.Equal(position, toast.textPanelRectTransform.AnchoredPosition);
    }

    /// <summary>
    /// Windows are supplied as factories because the theory data is built before the test body
    /// runs; place may only be called once StartWindows has set up the systems.
    /// </summary>
    public static TheoryData<Func<BaseWindow>, Action<BaseWindow>> Buttons => new()
    {
        { () => PlaceWindow<GameWonWindow>("Won"), w => ((GameWonWindow)w)._NextButton() },
        { () => PlaceWindow<GameFailedWindow>("Failed"), w => ((GameFailedWindow)w)._RetryButton() },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void AnEndButtonCoversItsWindowWhenItAsksForTheLevel(Func<BaseWindow> place, Action<BaseWindow> press)
    {
        StartWindows();
        AddSystem<LevelSystem>();
        var window = place();
        window.blockerObject = new SceneObject("Blocker", window.Transform);
        // The blocker starts inactive, so only the button press can account for it being active at
        // the end.
        window.blockerObject.SetActive(false);

        press(window);

        Assert.True(window.blockerObject.ActiveSelf);
    }

    [Fact]
    public void TheSafeAreaRectangleIsFoundOnceAndKept()
    {
        StartWindows();
        var main = PlaceWindow<StaticMainCanvas>("Main");
        main.SceneObject.AddComponent<Canvas>();
        var safe = RectTransform.Create("Safe", main.RectTransform);
        safe.SceneObject.AddComponent<SafeArea>();

        var first = main.SafeAreaRectTransform;
        // Removing the component while its rectangle stays alive makes a second search fail to
        // find it. The second read can therefore return the same rectangle only if the first
        // result was stored.
        EngineObject.DestroyImmediate(safe.SceneObject.GetComponent<SafeArea>()!);

        Assert.Same(safe, first);
        Assert.Same(first, main.SafeAreaRectTransform);
        Assert.Equal(100f, main.Canvas!.PlaneDistance);
    }

    [Fact]
    public void AMainCanvasWithoutASafeAreaHandsOutItsOwnRectangle()
    {
        StartWindows();
        var main = PlaceWindow<StaticMainCanvas>("Main");

        // With no SafeArea below it, the property falls back to the window's own rectangle and
        // does not return null.
        Assert.Same(main.RectTransform, main.SafeAreaRectTransform);
    }
}
