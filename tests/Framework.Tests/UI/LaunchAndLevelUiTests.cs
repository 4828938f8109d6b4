/*
 * Covers the launch loading bar and the small level-related pieces of UI: play and restart
 * buttons, level panel, secondary scene canvas and finger cursor. Objects are built inside the
 * StartWith callback or just after it, and components that look up their neighbours are added to
 * an inactive object that is activated once complete. The tests then drive them through events,
 * direct calls or pointer moves and step the host. The loading bar tests share StartLoading and
 * Shown, which sample the percentage text on a fixed rhythm; the level tests share StartLevels,
 * whose controller records the loads.
 */
using System.Numerics;
using Pulp;
using Pulp.Rendering;
using Pulp.UI;
using YurnWorks.Systems.Cameras;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Input.Events;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Levels.Events;
using YurnWorks.Systems.Scenes.Events;
using YurnWorks.Tests.Flow;
using YurnWorks.UI.GameOpenLoadings;
using YurnWorks.UI.Level;
using YurnWorks.UI.Stars.Cursors;

namespace YurnWorks.Tests.UI;

public sealed class LaunchAndLevelUiTests : FrameworkFixture
{
    private GameOpenLoading loading = null!;
    private TextLabel percentage = null!;
    private LevelSystemTests.TestController controller = null!;

    /// <summary>
    /// Sends the given limits in order before a test steps any frame, so the bar meets the whole
    /// burst at once. With no arguments it keeps the limit it starts with.
    /// </summary>
    private void StartLoading(params int[] limits)
    {
        StartWith(_ =>
        {
            AddLocator();
            var bar = RectTransform.Create("Loading");
            // Kept inactive while slider and text are assigned, so the loading component is not
            // enabled before its references are in place.
            bar.SceneObject.SetActive(false);
            loading = bar.SceneObject.AddComponent<GameOpenLoading>();
            loading.slider = bar.SceneObject.AddComponent<Slider>();
            loading.percentageText = percentage = RectTransform.Create("Text", bar).SceneObject.AddComponent<TextLabel>();
            bar.SceneObject.SetActive(true);
        });
        foreach (var limit in limits) SetGameOpenLoadingPercentageEvent.Create(limit).Send();
        // an exact binary step, so that each 0.2 s wait ends after the same number of frames
        Host.FrameDelta = 1f / 64f;
    }

    /// <summary>The text at once and then every 0.2 s, each read halfway between two creep steps.</summary>
    private List<string> Shown(int steps)
    {
        // Returns steps + 1 texts, the first read before any time passes. The 0.1 s offset moves
        // the later readings away from the moments at which the text changes. A repeated call adds
        // that offset again, so calls following one another are not one even series.
        var shown = new List<string> { percentage.Text };
        Host.StepSeconds(0.1f);
        for (var i = 0; i < steps; i++)
        {
            Host.StepSeconds(0.2f);
            shown.Add(percentage.Text);
        }
        return shown;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void WithoutALimitTheBarCreepsToTwentyInRealTimeAndWaits(float timeScale)
    {
        StartLoading();
        // Slowing game time to a quarter must not change the readings, so the bar has to run on
        // unscaled time.
        Time.TimeScale = timeScale;

        // Six readings after the first: four steps of 5 reach 20, and the last two show that the
        // bar waits there.
        Assert.Equal(["0%", "5%", "10%", "15%", "20%", "20%", "20%"], Shown(6));
    }

    [Fact]
    public void TheBurstOfLimitsTakesTheBarToEightyAndARaisedLimitGoesOnFromWhereItWaited()
    {
        StartLoading(25, 40, 60, 80);
        // Fifteen steps of 5 give 75, so the bar climbs at its normal pace and does not jump to
        // the highest limit.
        Assert.Equal("75%", Shown(15)[^1]);
        // The first entry is the text before stepping, still from the previous check, and is
        // dropped. The remaining two show the bar reaching 80 and staying.
        Assert.Equal(["80%", "80%"], Shown(2)[1..]);

        SetGameOpenLoadingPercentageEvent.Create(90).Send();

        Assert.Equal("85%", Shown(1)[^1]);
    }

    [Fact]
    public void TheFirstGameSceneFillsTheBarAndASecondOneRestartsTheRemovalWait()
    {
        StartLoading();
        Host.StepSeconds(0.5f);

        GameSceneLoadedEvent.Create(Host.Engine.Scenes.ActiveScene).Send();
        // Checked without stepping a frame: the scene event itself sets the text and slider to
        // full, whatever the creep had reached.
        Assert.Equal("100%", percentage.Text);
        Assert.Equal(1f, loading.slider!.Value);
        Host.StepSeconds(0.3f);
        // At the next check 0.6 s have passed since the first event but only 0.3 s since this one.
        // The bar is gone 0.5 s after this one, so it could not have lived to that check had the
        // first wait kept running.
        GameSceneLoadedEvent.Create(Host.Engine.Scenes.ActiveScene).Send();
        Host.StepSeconds(0.3f);
        Assert.True(loading.IsAlive);
        Host.StepSeconds(0.2f);

        Assert.False(loading.SceneObject.IsAlive);
    }

    /// <summary>
    /// Fills the level list with 16 entries that all name the test controller type, and puts one
    /// such controller under the level system's object. Its Loads list is what the button tests
    /// count.
    /// </summary>
    private void StartLevels()
    {
        StartWith(_ =>
        {
            AddLocator();
            var levels = AddSystem<LevelSystem>(system => system.allLeves = new AllLevels
            {
                Levels = Enumerable.Range(0, 16).Select(_ => (BaseLevel)new LevelData { levelControllerType = typeof(LevelSystemTests.TestController) }).ToList(),
            });
            controller = new SceneObject("Controller", levels.Transform).AddComponent<LevelSystemTests.TestController>();
        });
    }

    /// <summary>
    /// Each entry adds a button component and returns its press method bound to that instance. The
    /// component is only created when the test calls the factory, after the systems are running.
    /// </summary>
    public static TheoryData<Func<SceneObject, Action>> Buttons => new()
    {
        obj => obj.AddComponent<PlayButton>()._StartFirstLevel,
        obj => obj.AddComponent<RestartButton>()._RestartLevel,
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void AButtonLoadsTheLevelOncePerEnabling(Func<SceneObject, Action> make)
    {
        StartLevels();
        var obj = new SceneObject("Button");
        var press = make(obj);

        press();
        // The second press is swallowed, so a double tap cannot load twice. Disabling and enabling
        // the object arms the button again, which brings the total to two.
        press();
        Assert.Single(controller.Loads);
        obj.SetActive(false);
        obj.SetActive(true);
        press();

        Assert.Equal(2, controller.Loads.Count);
    }

    [Fact]
    public void ASecondarySceneCanvasDrawsThroughTheUiCameraAtPlaneDistance100()
    {
        StartWith(_ => AddLocator());
        var uiCamera = new SceneObject("UICamera") { Tag = CameraSystem.UICameraTag }.AddComponent<Camera>();
        var obj = new SceneObject("Canvas");
        // The object stays inactive until both canvas and component are attached and the tagged
        // camera exists, so everything the component needs is there when it is enabled.
        obj.SetActive(false);
        var canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<YurnWorks.UI.NonMainScene.NonMainSceneCanvas>();

        obj.SetActive(true);

        Assert.Equal((CanvasRenderMode.ScreenSpaceCamera, 100f), (canvas.RenderMode, canvas.PlaneDistance));
        Assert.Same(uiCamera, canvas.WorldCamera);
    }

    [Fact]
    public void TheLevelPanelShowsTheShownLevelNumberAtEachLoadOnlyWhileEnabled()
    {
        StartLevels();
        var label = RectTransform.Create("Panel").SceneObject.AddComponent<TextLabel>();
        // A text no level would produce, so an unchanged label proves that the disabled panel did
        // not react.
        label.Text = "authored";
        var panel = label.SceneObject.AddComponent<LevelPanel>();
        panel.levelText = label;
        panel.Enabled = false;
        LevelLoadedEvent.Create(new LevelData(), null).Send();
        Assert.Equal("authored", label.Text);

        panel.Enabled = true;
        // The event carries a bare LevelData without a number, so the expected 1 has to come from
        // the level system's fresh progress.
        LevelLoadedEvent.Create(new LevelData(), null).Send();

        Assert.Equal("Level 1", label.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFingerCursorFollowsThePointerAcrossItsParentAndShrinksWhilePressed(bool withUiCamera)
    {
        Image? image = null;
        var press = new PointerEvent(0, Vector2.Zero, Vector2.Zero, Vector2.Zero, null, null, null, false);
        // Installed before the systems start, and kept because the test moves the pointer through
        // it.
        var backends = Pulp.Hosting.HeadlessBackends.Install(Host.Engine);
        StartWith(_ =>
        {
            AddLocator();
            if (withUiCamera) new SceneObject("UICamera") { Tag = CameraSystem.UICameraTag }.AddComponent<Camera>();
            var parent = RectTransform.Create("Canvas");
            parent.SizeDelta = new Vector2(1080f, 1920f);
            var holder = RectTransform.Create("Cursor", parent);
            holder.SceneObject.SetActive(false);
            holder.SceneObject.AddComponent<FingerCursorController>();
            var imageRect = RectTransform.Create("Finger", holder);
            // Anchoring the image to the parent's lower corner makes its anchored position count
            // from that corner. Pointer zero then maps to zero, and the far screen corner to the
            // parent's full 1080 by 1920.
            imageRect.AnchorMin = imageRect.AnchorMax = Vector2.Zero;
            image = imageRect.SceneObject.AddComponent<Image>();
            holder.SceneObject.AddComponent<FingerCursor>();
            holder.SceneObject.SetActive(true);
        });

        backends.Pointer.MoveTo(Vector2.Zero);
        Host.Step();
        Assert.Equal(Vector2.Zero, image!.RectTransform.AnchoredPosition);
        backends.Pointer.MoveTo(new Vector2(Pulp.Application.AppInfo.ScreenWidth, Pulp.Application.AppInfo.ScreenHeight));
        Host.Step();
        Assert.Equal(new Vector2(1080f, 1920f), image.RectTransform.AnchoredPosition);

        EventManager.Send(OnPointerDownEvent.Create(press));
        // The release comes only 0.05 s into the press, and 0.2 s later the scale must be exactly
        // one, so an interrupted shrink may leave no remainder.
        Host.StepSeconds(0.05f);
        EventManager.Send(OnPointerUpEvent.Create(press));
        Host.StepSeconds(0.2f);

        Assert.Equal(Vector3.One, image.Transform.LocalScale);
    }
}
