/*
 * Stands up a camera, the Yurn locator and the window, pop-up and tutorial systems, then shows one
 * screen picked by name. Build creates the objects and authors each system's content; except for
 * the launch screen, it leaves the choice to a Director component, which fetches the systems back
 * through Yurn on its first frame and opens the windows.
 */
using System.Numerics;
using Pulp;
using Pulp.Rendering;
using SliceAndBlend.Content.Windows;
using YurnWorks.Settings;
using YurnWorks.Systems;
using YurnWorks.Systems.Cameras;
using YurnWorks.Systems.PopUp;
using YurnWorks.Systems.Tutorial;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.Loading;
using YurnWorks.Systems.Windows.MainUIWindows;
using YurnWorks.Utility.Extentions;

namespace SliceAndBlend.Windows.TestScene;

/// <summary>A sky, the locator and the interface systems with their authored templates, and one screen shown.</summary>
public static class WindowsScene
{
    public const string Path = "Scenes/Windows.scene";

    public static void Build(string screen)
    {
        var camera = new SceneObject("UICamera") { Tag = CameraSystem.UICameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#8FD3FF");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        new SceneObject("Yurn").AddComponent<Yurn>();
        WindowContent.Author(new SceneObject("WindowSystem").AddComponent<WindowSystem>());
        WindowContent.Author(new SceneObject("PopUpSystem").AddComponent<PopUpSystem>());
        WindowContent.Author(new SceneObject("TutorialSystem").AddComponent<TutorialSystem>());
        // The launch screen is built directly and gets no Director, so no window is requested from
        // the window system for it.
        if (screen == "launch") LaunchLoadingScreen.Build();
        else new SceneObject("Director").AddComponent<Director>().screen = screen;
    }

    /// <summary>Puts the asked-for windows on screen before the first frame.</summary>
    private sealed class Director : Component
    {
        /// <summary>
        /// Build assigns this after AddComponent has returned, so code running during the add would
        /// still see the initial value; OnFirstFrame is where it gets read.
        /// </summary>
        public string screen = "";

        protected override void OnFirstFrame()
        {
            var windows = Yurn.GetSystem<WindowSystem>()!;
            windows.ForceGet<StaticMainCanvas>();
            switch (screen)
            {
                case "menu": windows.ForceGet<MainMenuWindow>().Show(); break;
                case "loading": windows.ForceGet<LoadingWindow>(); break;
                case "tutorial":
                    windows.ForceGet<GamePlayWindow>().Show();
                    Yurn.GetSystem<TutorialSystem>()!.ForceGet<HoldAimReleaseTutorial>().Show();
                    break;
                case "settings":
                    windows.ForceGet<GamePlayWindow>().Show();
                    new SceneObject("Settings").AddComponent<SettingsPanel>()._OpenSettingsPopUp();
                    break;
                case "failed": windows.ForceGet<GameFailedWindow>().Show(); break;
                case "toast":
                    windows.ForceGet<GamePlayWindow>().Show();
                    var toast = windows.ForceGet<ToastMessageWindow>()!;
                    toast.Show();
                    toast.ShowPanel("Ad is not ready!");
                    break;
                // The name "won" has no case of its own and lands here, as does any unrecognised
                // name. Matching is case-sensitive, so "Menu" shows the won window too.
                default: windows.ForceGet<GameWonWindow>().Show(); break;
            }
        }
    }
}
