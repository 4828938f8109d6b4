using YurnWorks.Systems.Save;
using YurnWorks.Systems.Scores.Events;

namespace YurnWorks.Systems.Scores;

/// <summary>The running score of a play and the saved record of final and best scores.</summary>
public sealed class ScoreSystem : BaseSystem<ScoreSystem>
{
    private double currentScore;
    private double previousScore;

    [SavedAs("Yurn.Score.Scores")]
    private SavedScores savedScores = new();

    /// <summary>Never below 0; setting sends no event.</summary>
    public double CurrentScore
    {
        get => currentScore;
        set => currentScore = Math.Max(value, 0);
    }

    public double PreviousScore
    {
        get => previousScore;
        private set => previousScore = value;
    }

    public void Add(int amount)
    {
        PreviousScore = currentScore;
        currentScore = Math.Max(previousScore + amount, 0);
        var isNewBest = currentScore > savedScores.BestScore;
        savedScores.Add(currentScore);

        var snapshot = new Scores(currentScore, previousScore, savedScores.FinalScore, savedScores.BestScore);
        ScoreAddedEvent.Create(snapshot).Send();
        if (isNewBest) ScoreNewBestEvent.Create(snapshot).Send();
    }

    /// <summary>Clears the running score and the record, best included.</summary>
    public void Reset()
    {
        currentScore = 0;
        previousScore = 0;
        savedScores.Reset();
        ScoreResetEvent.Create().Send();
    }
}
