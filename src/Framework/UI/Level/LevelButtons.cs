using Pulp;
using YurnWorks.Systems;
using YurnWorks.Systems.Levels;

namespace YurnWorks.UI.Level;

/// <summary>The play button: loads the current level at most once per enabling.</summary>
public class PlayButton : Component
{
    [NonSerialized] private bool canEnter = true;

    protected override void OnEnable() => canEnter = true;

    public void _StartFirstLevel()
    {
        if (!canEnter) return;
        canEnter = false;
        Yurn.GetSystem<LevelSystem>()?.ConfigureAndLoadLevel();
    }
}

/// <summary>The restart button: reloads the current level at most once per enabling.</summary>
public class RestartButton : Component
{
    [NonSerialized] private LevelSystem? _levelSystem;
    [NonSerialized] private bool canRestart = true;

    private LevelSystem LevelSystem => _levelSystem ??= Yurn.GetSystem<LevelSystem>()!;

    protected override void OnEnable() => canRestart = true;

    protected override void OnDisable() => canRestart = false;

    public void _RestartLevel()
    {
        if (!canRestart) return;
        canRestart = false;
        LevelSystem.ConfigureAndLoadLevel();
    }
}
