/*
 * Fixes four values at construction, so listeners see the figures of one Add call. With a running
 * score of 10, a best of 12 and an amount of 5, it holds current 15, previous 10, final 15 and
 * best 15.
 */
namespace YurnWorks.Systems.Scores;

/// <summary>A snapshot of the scores, sent with the score events.</summary>
public readonly struct Scores(double currentScore, double previousScore, double finalScore, double bestScore)
{
    private readonly double currentScore = currentScore;
    private readonly double previousScore = previousScore;
    private readonly double finalScore = finalScore;
    private readonly double bestScore = bestScore;

    public double CurrentScore => currentScore;
    public double PreviousScore => previousScore;
    public double FinalScore => finalScore;
    public double BestScore => bestScore;
}
