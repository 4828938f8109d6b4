/*
 * Rewrites a label on each LevelLoadedEvent, but listens only while enabled: a level loaded in the
 * meantime leaves the old text standing.
 */
using Pulp;
using Pulp.UI;
using YurnWorks.Systems;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Events;

namespace YurnWorks.UI.Level;

/// <summary>Shows "Level " and the shown level number each time a level has loaded.</summary>
public class LevelPanel : Component
{
    public TextLabel? levelText;

    [NonSerialized] private LevelSystem? _levelSystem;

    /// <summary>
    /// Held in a field so that OnDisable unregisters the same delegate that OnEnable registered.
    /// </summary>
    private readonly Action<LevelLoadedEvent> onLevelLoaded;

    public LevelPanel() => onLevelLoaded = OnLevelLoaded;

    private LevelSystem levelSystem => _levelSystem ??= Yurn.GetSystem<LevelSystem>()!;

    protected override void OnEnable() => EventManager.RegisterHandler(onLevelLoaded);

    protected override void OnDisable() => EventManager.UnregisterHandler(onLevelLoaded);

    private void OnLevelLoaded(LevelLoadedEvent _) => levelText!.Text = "Level " + levelSystem.HighestLevelNumber;
}
