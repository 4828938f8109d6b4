namespace YurnWorks.Systems.Scores;

/// <summary>The saved record of the final and best scores.</summary>
public class SavedScores
{
    public double FinalScore;
    public double BestScore;

    public void Add(double currentScore)
    {
        FinalScore = currentScore;
        if (currentScore > BestScore) BestScore = currentScore;
    }

    public void Reset()
    {
        FinalScore = 0;
        BestScore = 0;
    }
}
