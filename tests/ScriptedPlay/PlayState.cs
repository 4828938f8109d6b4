/*
 * Builds a one-line snapshot of play by querying the systems and the scene afresh on each call,
 * with words such as "no board" in place of a missing system, level, board or blade.
 */
using System.Globalization;
using Pulp;
using YurnWorks.Environments;
using YurnWorks.Slicables;
using YurnWorks.Slicers;
using YurnWorks.Systems;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Levels;

namespace SliceAndBlend.ScriptedPlay;

/// <summary>One line on where play stands, for a failure to say what the player found.</summary>
public static class PlayState
{
    public static string Describe()
    {
        var level = Yurn.GetSystem<LevelSystem>()?.CurrentLevel?.ID ?? "no level";
        var state = Yurn.GetSystem<GameStateSystem>()?.CurrentGameState.GetType().Name ?? "no game state";
        var board = SceneObject.FindFirst<BreakableWood>() is { } wood
            ? $"the board counted {wood.currentPieceCount} of {wood.targetPieceCount} pieces{(wood.broken ? " and broke" : "")}"
            : "no board";
        // Order matters: a hidden blade is reported as hidden even if it is still marked as
        // moving.
        var blade = SceneObject.FindFirst<Slicer>() switch
        {
            null => "no blade",
            { SceneObject.ActiveInHierarchy: false } => "the blade hidden",
            { isMoving: true } => "the blade moving",
            _ => "the blade at rest",
        };
        var fruits = SceneObject.FindAll<Fruit>().Count(fruit => fruit.SceneObject.ActiveInHierarchy);
        // The invariant culture keeps the decimal point the same on every machine, so 12.34
        // seconds reads "12.3".
        return string.Create(CultureInfo.InvariantCulture,
            $"{level} in {state}, {board}, {blade}, {fruits} fruits out, at {Time.GameTime:0.0} s of game time");
    }
}
