using Pulp;
using Pulp.Application;
using Pulp.Hosting;
using Pulp.IO;
using SliceAndBlend.Content;
using SliceAndBlend.ScriptedPlay;
using Xunit.Abstractions;
using YurnWorks.Environments;
using YurnWorks.Environments.Events;
using YurnWorks.Systems;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates.Events;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Events;
using YurnWorks.Systems.Save;
using YurnWorks.UI.Level;

namespace Game.Tests.Content;

/// <summary>
/// The scripted player, through the pointer, over the game's own content: every level, and the loop once more, each
/// won within the time limit, its label showing the level, its pile below the count, and the save holding the next.
/// </summary>
public sealed class ScriptedPlayTests : GameFixture
{
    private const float LevelLimit = 180f;
    /// <summary>Real seconds from the last win (or the start) within which the next level has loaded.</summary>
    private const float LoadLimit = 30f;
    /// <summary>Farther than any piece reaches from its centre.</summary>
    private const float PieceReach = 0.5f;

    private readonly ITestOutputHelper output;

    public ScriptedPlayTests(ITestOutputHelper output) : base(engine =>
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (540, 960);
        var pointer = HeadlessBackends.Install(engine).Pointer;
        GameContent.Register(engine);
        ScriptedPlayer.Join(engine, pointer);
    }) => this.output = output;

    private static LevelSystem Levels => Yurn.GetSystem<LevelSystem>()!;

    [Fact]
    public void TheScriptedPlayerWinsEveryLevelAndTheLoopOnceMoreAndTheSaveHoldsTheNextLevel()
    {
        var loaded = Listen<LevelLoadedEvent>();
        var won = Listen<GameWonEvent>();
        var coveredLabels = new List<string>();
        EventManager.RegisterHandler<BreakableWoodBrakeEvent>(_ => CheckTheLabelStandsAboveThePile(coveredLabels));
        RunSeconds(0.5f);
        var count = Levels.AllLevels!.Levels.Count;
        var order = Enumerable.Range(1, count - 1).Concat(Enumerable.Range(LevelSystem.LOOP_LEVEL_INDEX, count - LevelSystem.LOOP_LEVEL_INDEX)).ToList();

        for (var played = 0; played < order.Count; played++)
        {
            var index = order[played];
            var id = Levels.AllLevels.Levels[index].ID;
            void Expect(bool holds, string expected) =>
                Assert.True(holds, $"{id}, shown as level {played + 1}: expected {expected}; found {PlayState.Describe()}");

            var asked = Time.RealTime;
            while (loaded.Count <= played && Time.RealTime - asked <= LoadLimit) Host.Step();
            Expect(loaded.Count > played && Levels.CurrentLevel?.ID == id, $"it to load within {LoadLimit} s");
            var label = SceneObject.FindFirst<LevelPanel>()!.levelText!.Text;
            Expect(label == $"Level {played + 1}", $"the label \"Level {played + 1}\", not \"{label}\"");
            var start = Time.GameTime;
            while (won.Count <= played && Time.GameTime - start <= LevelLimit) Host.Step();
            Expect(won.Count > played, $"it to be won within {LevelLimit} s of game time");
            output.WriteLine($"{id} won in {Time.GameTime - start:0.0} s of game time");

            var next = index + 1 < count ? index + 1 : LevelSystem.LOOP_LEVEL_INDEX;
            var save = SavedAfterAPause();
            Expect(Equals(save["Yurn.Level.CurrentLevelNumber"], next), $"the save to hold level index {next} next, not {save["Yurn.Level.CurrentLevelNumber"]}");
            Expect(Equals(save["Yurn.Level.HighestLevelNumber"], played + 2), $"the save's highest level {played + 2}, not {save["Yurn.Level.HighestLevelNumber"]}");
        }
        Assert.Empty(coveredLabels);
    }

    /// <summary>At the break the pile is at its highest: every counted piece lies below the count label.</summary>
    private static void CheckTheLabelStandsAboveThePile(List<string> covered)
    {
        var board = SceneObject.FindFirst<BreakableWood>()!;
        var labelBottom = board.targetText.Transform.Position.Y - board.targetText.Size / 2f;
        var pileTop = board.fruitPieces.Max(p => p.Transform.Position.Y) + PieceReach;
        if (pileTop >= labelBottom) covered.Add($"{Levels.CurrentLevel!.ID}: the pile reaches {pileTop:0.00}, the label's lower edge is at {labelBottom:0.00}");
    }

    /// <summary>The save file as the game writes it when the player leaves the app for a moment.</summary>
    private SaveSystem.SaveData SavedAfterAPause()
    {
        Host.Engine.SetPaused(true);
        Host.Engine.SetPaused(false);
        var bytes = File.ReadAllBytes(SaveSystem.SaveFullPath);
        return SaveValueTypes.Serializer(SerializationFormat.Json).Deserialize<SaveSystem.SaveData>(bytes);
    }
}
