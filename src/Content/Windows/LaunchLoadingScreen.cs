using System.Numerics;
using Pulp;
using Pulp.UI;
using YurnWorks.UI.GameOpenLoadings;
using static SliceAndBlend.Content.Windows.UiBuilder;

namespace SliceAndBlend.Content.Windows;

/// <summary>The first scene's launch loading screen: the logo, a rounded progress bar and its percentage.</summary>
public static class LaunchLoadingScreen
{
    public const int SortOrder = 200;

    /// <summary>Places the screen in the scene being built; it removes itself once the first game scene has loaded.</summary>
    public static GameOpenLoading Build()
    {
        var root = new SceneObject("GameOpenLoading");
        var rect = WindowCanvas(root, SortOrder);
        Fill(Stretch("Background", rect), Color.White, UiLook.LoadingBackground);
        Label("LogoShadow", rect, "Slice\n& Blend", UiLook.TitleSize, UiLook.BerryShade, new Vector2(0f, 250f), new Vector2(980f, 320f));
        Label("Logo", rect, "Slice\n& Blend", UiLook.TitleSize, Color.White, new Vector2(0f, 260f), new Vector2(980f, 320f));

        var track = Element("Bar", rect, new Vector2(0f, -260f), new Vector2(760f, 70f));
        Fill(track, Color.White.WithAlpha(0.35f), UiLook.RoundedRect);
        var fill = Stretch("Fill", track);
        Fill(fill, Color.White, UiLook.RoundedRect);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;

        var loading = root.AddComponent<GameOpenLoading>();
        loading.slider = slider;
        loading.percentageText = Label("Percentage", rect, "0%", UiLook.BodySize, Color.White, new Vector2(0f, -360f), new Vector2(400f, 90f));
        return loading;
    }
}
