/*
 * Replaces the template lists of the window, pop-up and tutorial systems, with the argument's type
 * choosing which list is filled. Assignment swaps out the whole list, so entries placed there
 * earlier are lost and every template must be named here.
 */
using YurnWorks.Systems.PopUp;
using YurnWorks.Systems.Tutorial;
using YurnWorks.Systems.Windows;

namespace SliceAndBlend.Content.Windows;

/// <summary>The template lists the first scene's window, pop-up and tutorial systems carry.</summary>
public static class WindowContent
{
    public static void Author(WindowSystem system) => system.windowPrefabs =
    [
        MainCanvasTemplate.Build(),
        StateWindowTemplates.Loading(),
        StateWindowTemplates.MainMenu(),
        StateWindowTemplates.GamePlay(),
        StateWindowTemplates.GameWon(),
        StateWindowTemplates.GameFailed(),
        StateWindowTemplates.Toast(),
    ];

    public static void Author(PopUpSystem system) => system.popupPrefabs = [SettingsPopUpTemplate.Build()];

    public static void Author(TutorialSystem system) => system.handTutorialPrefabs = [TutorialTemplates.HoldAimRelease()];
}
