/*
 * Drives the registered scenes through the simulated pointer and the systems' own state, with
 * nothing set up by hand. The base constructor runs the setup that fixes the screen size, installs
 * the headless backends and registers the content. The test then waits for input to open, drags to
 * throw the blade, slices fruit until the level is won and presses on to the next.
 */
using System.Numerics;
using Pulp;
using Pulp.Application;
using Pulp.Hosting;
using Pulp.Input;
using SliceAndBlend.Content;
using YurnWorks.Environments;
using YurnWorks.Slicables;
using YurnWorks.Slicers;
using YurnWorks.Systems;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Input;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.MainUIWindows;

namespace Game.Tests.Content;

/// <summary>The app's own scenes, started headless and played from launch through a won level into the next.</summary>
public sealed class GameFlowTests : GameFixture
{
    /// <summary>
    /// Static because the lambda handed to the base constructor cannot touch the instance. Each new
    /// fixture replaces it, which relies on tests not running in parallel.
    /// </summary>
    private static SimulatedPointer? pointer;

    public GameFlowTests() : base(engine =>
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (540, 960);
        pointer = HeadlessBackends.Install(engine).Pointer;
        GameContent.Register(engine);
    })
    {
    }

    private static GameStateSystem States => Yurn.GetSystem<GameStateSystem>()!;

    [Fact]
    public void TheFirstLevelLoadsPlaysAndIsWonAndTheNextButtonLoadsTheSecond()
    {
        RunSeconds(2f);
        Assert.True(Yurn.GetSystem<InputSystem>()!.IsEnabled, "the tutorial has opened input");

        Drag(new Vector2(270, 300), new Vector2(200, 600));
        Assert.True(States.IsGamePlaying);
        RunSeconds(1f);
        Assert.True(SceneObject.FindFirst<Slicer>()!.isMoving, "the release threw the blade");

        // Stand-in for a good player: every fruit is sliced as it rises over the board.
        var board = SceneObject.FindFirst<BreakableWood>()!;
        // Stops at the win, or after 40 seconds so that a level that cannot be won fails the
        // assertion instead of hanging.
        for (var t = 0f; t < 40f && !States.IsGameWon; t += 0.1f)
        {
            // Searched afresh on each pass because new fruit keeps arriving. An active whole-fruit
            // collider marks one that is not yet sliced.
            foreach (var fruit in SceneObject.FindAll<Fruit>())
                if (fruit.fullMeshCollider.SceneObject.ActiveInHierarchy && fruit.Transform.Position.Y > 0) fruit.Slice();
            RunSeconds(0.1f);
        }

        Assert.True(States.IsGameWon, $"the board counted {board.currentPieceCount} of {board.targetPieceCount}");
        Assert.True(SceneObject.FindFirst<Blender>()!.smootyRenderer.GetBlendShapeWeight(0) > 0, "pieces fell through the broken board into the blender");
        // The next level is already unlocked by the win, before the button is pressed.
        Assert.Equal(2, Yurn.GetSystem<LevelSystem>()!.HighestLevelNumber);
        Yurn.GetSystem<WindowSystem>()!.Get<GameWonWindow>()!._NextButton();
        RunSeconds(3f);
        Assert.Equal("Level_02", Yurn.GetSystem<LevelSystem>()!.CurrentLevel!.ID);
        // A second board would mean that the first level was left behind when the next one loaded.
        Assert.Single(SceneObject.FindAll<BreakableWood>());
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        pointer!.MoveTo(from);
        pointer.Press();
        Host.Step();
        // The drag begins at the first move; the moves after it give it its direction.
        for (var i = 1; i <= 3; i++)
        {
            // Moves by thirds, through about (247, 400) and (223, 500) to (200, 600), with a step
            // after each so that the game sees separate moves.
            pointer.MoveTo(Vector2.Lerp(from, to, i / 3f));
            Host.Step();
        }
        pointer.Release();
        Host.Step();
    }
}
