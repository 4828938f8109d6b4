/*
 * Checks how the time scaler bends Time.TimeScale in answer to drags, releases, the wood breaking,
 * the win and being disabled. The constructor puts a scaler into the scene, so each test starts at
 * normal speed and only sends events and runs real time. The ramps run on real seconds, or slowing
 * the game would also slow the ramp itself.
 */
using Pulp;
using YurnWorks;
using YurnWorks.Environments.Events;
using YurnWorks.Inputs;

namespace Game.Tests.TimeScaler;

public sealed class TimeScalerTests : GameFixture
{
    private readonly YurnWorks.TimeScaler.TimeScaler scaler;

    public TimeScalerTests()
    {
        // An odd scale set before the scaler exists, so that the value of 1 found later must come
        // from enabling it.
        Time.TimeScale = 0.7f;
        scaler = new SceneObject("TimeScaler").AddComponent<YurnWorks.TimeScaler.TimeScaler>();
        Host.Step();
    }

    private static void Begin() => SliceInputBeganEvent.Create(null!).Send();

    private static void End() => SliceInputEndEvent.Create().Send();

    /// <summary>The scale after each stretch of real time, from the current moment.</summary>
    private float[] ScalesAt(params float[] seconds)
    {
        var scales = new List<float>();
        var elapsed = 0f;
        foreach (var at in seconds)
        {
            RunSeconds(at - elapsed);
            elapsed = at;
            scales.Add(Time.TimeScale);
        }
        return scales.ToArray();
    }

    private static void AssertScales(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++) Assert.True(MathF.Abs(expected[i] - actual[i]) < 0.04f, $"at step {i}: expected {expected[i]}, got {actual[i]}");
    }

    [Fact]
    public void EnablingSetsNormalSpeed() => Assert.Equal(1f, Time.TimeScale);

    [Fact]
    public void ADragSlidesDownOnRealTimeAndASecondBeginRestartsFromTheCurrentScale()
    {
        Begin();
        // The slide goes from 1 to 0.2 in half a second, so 0.25 seconds give 1 - 0.8 / 2 = 0.6.
        AssertScales([0.6f, 0.2f, 0.2f], ScalesAt(0.25f, 0.5f, 1f));

        Begin();
        // A restart from 1 would show 0.84 here, well outside the tolerance of 0.04.
        AssertScales([0.2f], ScalesAt(0.1f));
    }

    [Fact]
    public void AReleaseDuringTheSlideDownReversesFromTheScaleReachedOverTheFullExitDuration()
    {
        Begin();
        RunSeconds(0.2f);
        End();
        // The slide has reached 1 - 0.8 * 0.4 = 0.68. The remaining 0.32 is spread over the full
        // half second, so after 0.1 seconds the scale is 0.68 + 0.32 / 5 = 0.744.
        AssertScales([0.68f, 0.744f, 0.872f, 1f], ScalesAt(0.02f, 0.1f, 0.3f, 0.52f));
    }

    [Fact]
    public void AReleaseWhoseSpeedUpIsShorterThanTheRestOfTheSlideDownStillEndsAtNormalSpeed()
    {
        // The speed-up now ends 0.25 seconds after the begin, while the slide down would have run
        // until 0.5. If it were still active, it would pull the scale down again.
        scaler.exitDuration = 0.2f;
        Begin();
        RunSeconds(0.05f);
        End();

        RunSeconds(1f);

        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheBreakSlidesDownInOneSecondHoldsUntilTwoAndIsBackAtThree()
    {
        BreakableWoodBrakeEvent.Create().Send();
        // The drag must not disturb the break: its own slide would already be at 0.2 after half a
        // second, not 0.6. The release at 1.9 seconds is likewise without effect.
        Begin();
        AssertScales([0.6f, 0.2f, 0.2f], ScalesAt(0.5f, 1f, 1.9f));
        End();
        AssertScales([0.6f, 1f, 1f], ScalesAt(2.5f - 1.9f, 3.05f - 1.9f, 4f - 1.9f));
    }

    [Fact]
    public void TheWinRestoresNormalSpeedAtOnceAndForGood()
    {
        Begin();
        RunSeconds(0.5f);
        SendGameWon();
        Assert.Equal(1f, Time.TimeScale);

        Begin();
        RunSeconds(0.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(scaler.endGame);
    }

    [Fact]
    public void DisablingMidRampLeavesNormalSpeed()
    {
        Begin();
        RunSeconds(0.3f);
        scaler.SceneObject.SetActive(false);
        RunSeconds(0.3f);

        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void WithTheDefaultsTheLevelIsWonAboutThreePointSixSecondsOfRealTimeAfterTheBreak()
    {
        UseLevel(Level(targetPieceCount: 1));
        var states = StartPlaying();
        var board = Environments.BoardParts.Board();

        board.AddFruitPiece(Environments.BoardParts.Loose(0));
        // The slow-down lets about 0.6 + 0.2 + 0.6 = 1.4 game seconds pass in the first three real
        // seconds, so 3.6 real seconds are about 2 game seconds.
        RunSeconds(3.5f);
        Assert.True(states.IsGamePlaying);
        RunSeconds(0.2f);

        Assert.True(states.IsGameWon);
        Assert.Equal(1f, Time.TimeScale);
    }
}
