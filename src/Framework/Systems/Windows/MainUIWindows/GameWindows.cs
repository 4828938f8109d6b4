using YurnWorks.Systems.Levels;

namespace YurnWorks.Systems.Windows.MainUIWindows;

// The game windows keep the base's one-frame progress steps: their looks are authored content.

/// <summary>Shown while the game is in its initial state.</summary>
public class MainMenuWindow : BaseWindow
{
}

/// <summary>Shown while a level is played.</summary>
public class GamePlayWindow : BaseWindow
{
}

/// <summary>Shown when a level is won; its next button loads the level at the (already advanced) current index.</summary>
public class GameWonWindow : BaseWindow
{
    /// <summary>The blocker covers the window, so a second press cannot start a second load.</summary>
    public void _NextButton()
    {
        SetActiveBlocker(true);
        Yurn.GetSystem<LevelSystem>()?.ConfigureAndLoadLevel();
    }
}

/// <summary>Shown when a level is failed; its retry button loads the current level again.</summary>
public class GameFailedWindow : BaseWindow
{
    public void _RetryButton()
    {
        SetActiveBlocker(true);
        Yurn.GetSystem<LevelSystem>()?.ConfigureAndLoadLevel();
    }
}
