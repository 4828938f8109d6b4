using System.Numerics;
using Pulp;
using Pulp.UI;
using YurnWorks.UI.GameOpenLoadings;
using static SliceAndBlend.Content.Windows.UiParts;

namespace SliceAndBlend.Content.Windows;

/// <summary>The first-launch cover of the first scene: the title over the sky and a progress bar that fills as the game starts.</summary>
public static class LaunchLoadingScreen
{
    public static void Build()
    {
        var canvas = new SceneObject("Game Open Loading").AddComponent<Canvas>();
        canvas.SortOrder = 200;
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var rect = canvas.RectTransform;

        SkyCover(rect, 0.62f);

        var bar = Place("Bar", rect, new Vector2(0.5f, 0.3f), new Vector2(760, 70));
        Panel(bar, Color.White.WithAlpha(0.85f)).RaycastTarget = false;
        var fill = Fill(RectTransform.Create("Fill", bar));
        Panel(fill, Accent).RaycastTarget = false;
        var loading = canvas.SceneObject.AddComponent<GameOpenLoading>();
        loading.slider = bar.SceneObject.AddComponent<Slider>();
        loading.slider.FillRect = fill;
        loading.percentageText = Label(Place("Percentage", rect, new Vector2(0.5f, 0.3f), new Vector2(400, 90), new Vector2(0, -100)), "0%", 56, Ink);
    }
}
