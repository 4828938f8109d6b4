/*
 * Boots the game's registered content headless and counts the handlers of the events listed in
 * HandlerCounts once the first level has run. LevelSystem then loads the level twice more, and a
 * second count must equal the first. The counts come from the static EventManager.EventHandlers,
 * so a handler that outlives its level object shows up as a larger number. The first count has to
 * be taken before any reload, since it is the baseline.
 */
using Pulp.Application;
using Pulp.Hosting;
using SliceAndBlend.Content;
using YurnWorks.Environments.Events;
using YurnWorks.Inputs;
using YurnWorks.Slicables;
using YurnWorks.Systems;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates.Events;
using YurnWorks.Systems.Input.Events;
using YurnWorks.Systems.Levels;

namespace Game.Tests.Content;

/// <summary>The app's own game scene: what a level's objects register goes with them when the level is loaded again.</summary>
public sealed class LevelReloadTests : GameFixture
{
    public LevelReloadTests() : base(engine =>
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (540, 960);
        HeadlessBackends.Install(engine);
        GameContent.Register(engine);
    })
    {
    }

    /// <summary>How many handlers each event the level's objects listen to has.</summary>
    private static Dictionary<string, int> HandlerCounts() => new()
    {
        [nameof(SliceInputBeganEvent)] = EventManager.EventHandlers<SliceInputBeganEvent>.Count,
        [nameof(SliceInputExecutingEvent)] = EventManager.EventHandlers<SliceInputExecutingEvent>.Count,
        [nameof(SliceInputEndEvent)] = EventManager.EventHandlers<SliceInputEndEvent>.Count,
        [nameof(SliceEvent)] = EventManager.EventHandlers<SliceEvent>.Count,
        [nameof(BreakableWoodBrakeEvent)] = EventManager.EventHandlers<BreakableWoodBrakeEvent>.Count,
        [nameof(GamePlayingEvent)] = EventManager.EventHandlers<GamePlayingEvent>.Count,
        [nameof(GameWonEvent)] = EventManager.EventHandlers<GameWonEvent>.Count,
        [nameof(OnPanBeganEvent)] = EventManager.EventHandlers<OnPanBeganEvent>.Count,
        [nameof(OnPanExecutingEvent)] = EventManager.EventHandlers<OnPanExecutingEvent>.Count,
        [nameof(OnPanEndedEvent)] = EventManager.EventHandlers<OnPanEndedEvent>.Count,
    };

    [Fact]
    public void ReloadingTheLevelLeavesEachEventWithTheHandlersItHadAfterTheFirstLoad()
    {
        RunSeconds(2f);
        var firstLoad = HandlerCounts();
        // Without this check the comparison could pass on nothing: two sets of zeros are equal
        // even if no level object ever registered.
        Assert.All(firstLoad, count => Assert.True(count.Value > 0, $"something listens to {count.Key}"));

        // One handler left behind per load would turn a count of 1 into 3 here.
        for (var reload = 0; reload < 2; reload++)
        {
            Yurn.GetSystem<LevelSystem>()!.ConfigureAndLoadLevel();
            RunSeconds(2f);
        }

        Assert.Equal(firstLoad, HandlerCounts());
    }
}
