/*
 * Follows a score through additions, direct setting, reset and a restart. StartProcess registers
 * handlers that write each score event as text into one list, then builds the systems, so a test
 * can compare the events and their order in one assertion. The same method serves as the second
 * start after Restart.
 */
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Save;
using YurnWorks.Systems.Scores;
using YurnWorks.Systems.Scores.Events;

namespace YurnWorks.Tests.Services;

public sealed class ScoreSystemTests : FrameworkFixture
{
    private readonly List<string> events = new();

    public ScoreSystemTests() => StartProcess();

    private void StartProcess()
    {
        EventManager.RegisterHandler<ScoreAddedEvent>(e => events.Add($"added {Show(e.Scores)}"));
        EventManager.RegisterHandler<ScoreNewBestEvent>(e => events.Add($"best {Show(e.Scores)}"));
        EventManager.RegisterHandler<ScoreResetEvent>(_ => events.Add("reset"));
        StartWith(_ =>
        {
            AddLocator();
            AddSystem<AppSystem>();
            AddSystem<ScoreSystem>();
        });
    }

    private static ScoreSystem Scores => Yurn.GetSystem<ScoreSystem>()!;

    /// <summary>
    /// The numbers read current, previous, final, best; the expected texts below depend on that
    /// order.
    /// </summary>
    private static string Show(Scores s) => $"({s.CurrentScore}, {s.PreviousScore}, {s.FinalScore}, {s.BestScore})";

    [Fact]
    public void AdditionsTrackTheRecordAndAnnounceNewBests()
    {
        Scores.Add(10);
        Scores.Add(-4);
        Scores.Add(-20);
        Scores.Add(10);

        // Taking 20 from 6 stops at 0, with 6 as the previous score. The last addition only equals
        // the best of 10, so no new best is announced.
        Assert.Equal(new[]
        {
            "added (10, 0, 10, 10)", "best (10, 0, 10, 10)",
            "added (6, 10, 6, 10)",
            "added (0, 6, 0, 10)",
            "added (10, 0, 10, 10)",
        }, events);
    }

    [Fact]
    public void SettingTheScoreClampsAtZeroAndResetClearsTheBestToo()
    {
        Scores.Add(7);
        events.Clear();

        Scores.CurrentScore = -5;
        Assert.Equal(0, Scores.CurrentScore);
        // Setting the score directly raises no event, unlike Add.
        Assert.Empty(events);

        Scores.Reset();
        Scores.Add(1);
        // A score of 1 is a new best only because Reset also dropped the earlier 7.
        Assert.Equal(new[] { "reset", "added (1, 0, 1, 1)", "best (1, 0, 1, 1)" }, events);
    }

    [Fact]
    public void TheRecordIsSavedUnderItsKeyAndComesBack()
    {
        Scores.Add(12);
        Host.Engine.SetPaused(true);

        Restart();
        StartProcess();
        var saved = Yurn.GetSystem<SaveSystem>()!.Get<SavedScores?>("Yurn.Score.Scores", null);

        Assert.Equal((12d, 12d), (saved!.FinalScore, saved.BestScore));
        events.Clear();
        // The current score starts again from 0 while the best of 12 was loaded, so 5 is no
        // record. A single entry also shows that the handlers from before the restart are gone.
        Scores.Add(5);
        Assert.Equal(new[] { "added (5, 0, 5, 12)" }, events);
    }
}
