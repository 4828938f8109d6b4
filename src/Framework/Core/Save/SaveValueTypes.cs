using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Scores;

namespace YurnWorks.Systems.Save;

/// <summary>
/// Every type a save file may name: the stored values and the state classes of the history.
/// A file naming anything else is unreadable; nothing outside this list is ever instantiated.
/// </summary>
internal static class SaveValueTypes
{
    public static readonly IReadOnlyCollection<Type> All =
    [
        typeof(bool), typeof(int), typeof(double), typeof(SavedScores), typeof(Stack<Type>),
        typeof(GameInitialState), typeof(GameReadyState), typeof(GamePlayingState),
        typeof(GamePausedState), typeof(GameWonState), typeof(GameFailedState),
    ];
}
