/*
 * Holds its two event subscriptions while the component is enabled. Both handlers are empty, so a
 * win or a failure has no effect here.
 */
using Pulp;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates.Events;

namespace YurnWorks.Systems.Vibration;

/// <summary>Hears the end of a game; the place for result haptics, which the game does not play.</summary>
public class HapticManager : Component
{
    private VibrationSystem? _vibrationSystem;

    private VibrationSystem vibrationSystem => _vibrationSystem ??= Yurn.GetSystem<VibrationSystem>()!;

    protected override void OnEnable() => ListenEvents();

    protected override void OnDisable() => RemoveEventListeners();

    private void ListenEvents()
    {
        // Registering and unregistering each build a delegate from the method; the two compare
        // equal because target and method are the same.
        EventManager.RegisterHandler<GameWonEvent>(OnGameWon);
        EventManager.RegisterHandler<GameFailedEvent>(OnGameFailed);
    }

    /// <summary>
    /// Mirrors ListenEvents, so an event added there needs its counterpart here.
    /// </summary>
    private void RemoveEventListeners()
    {
        EventManager.UnregisterHandler<GameWonEvent>(OnGameWon);
        EventManager.UnregisterHandler<GameFailedEvent>(OnGameFailed);
    }

    private void OnGameWon(GameWonEvent e)
    {
    }

    private void OnGameFailed(GameFailedEvent e)
    {
    }
}
