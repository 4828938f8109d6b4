/*
 * Announces changes made by ScoreSystem: Add sends ScoreAddedEvent, then ScoreNewBestEvent with
 * the same snapshot if the best was beaten, and Reset sends ScoreResetEvent, which carries no
 * scores.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Systems.Scores.Events;

public sealed class ScoreAddedEvent : CustomEvent
{
    public Scores Scores { get; private set; }

    public static ScoreAddedEvent Create(Scores scores) => new() { Scores = scores };
}

public sealed class ScoreNewBestEvent : CustomEvent
{
    public Scores Scores { get; private set; }

    public static ScoreNewBestEvent Create(Scores scores) => new() { Scores = scores };
}

public sealed class ScoreResetEvent : CustomEvent
{
    public static ScoreResetEvent Create() => new();
}
