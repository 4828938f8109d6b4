/*
 * Plays one level through, with real physics and events linking the parts. A drag throws the blade
 * through a fruit, its pieces fall onto the board and break it, then drop into the blender below
 * until the win hides the blade and the aim line. The level and playing state are set up before
 * the objects that depend on them, and the checks follow the order of play, so a failure shows
 * which link broke.
 */
using System.Numerics;
using Pulp;
using Pulp.Physics;
using Pulp.Templates;
using YurnWorks.Environments;
using YurnWorks.Inputs;
using YurnWorks.Slicables;
using static Game.Tests.Environments.BoardParts;
using static Game.Tests.Inputs.Drags;
using static Game.Tests.Parts;

namespace Game.Tests;

/// <summary>One level from the first drag to the win, with the blade, a fruit, the board, the blender and the helpers together.</summary>
public sealed class LevelPlayTests : GameFixture
{
    private const int BladeLayer = 11;

    [Fact]
    public void ASlicedFruitsPiecesBreakTheBoardFallIntoTheBlenderAndWinTheLevel()
    {
        // Keeps the blade from hitting the pieces it has just released, which could knock them off
        // their way to the board.
        Physics.Layers.SetCollides(BladeLayer, Slicables.FruitTemplates.PieceLayer, false);
        // The target equals the three pieces of one fruit, so all of them must land on the board
        // for it to break.
        UseLevel(Level(targetPieceCount: 3));
        var states = StartPlaying();
        var board = Board();
        var blender = Authored<Blender>("Blender", b =>
        {
            b.levelEndCamera = new SceneObject("LevelEndCamera", b.Transform);
            b.animator = b.SceneObject.AddComponent<Pulp.Rendering.Animator>();
            b.animator.Parameters.Add(Pulp.Rendering.AnimatorParameter.Bool(YurnWorks.Constants.BLENDER_ANIMATOR_TURN_PARAMETER));
            b.smootyRenderer = new SceneObject("Smoothie", b.Transform).AddComponent<Pulp.Rendering.SkinnedMeshRenderer>();
            var mesh = Pulp.Rendering.MeshBuilder.Cylinder();
            mesh.AddBlendShape("fill", new Vector3[mesh.VertexCount]);
            b.smootyRenderer.SharedMesh = mesh;
        });
        blender.Transform.Position = new Vector3(0f, -3f, 0f);
        var inside = new SceneObject("Inside", blender.Transform);
        // The volume is centred at y -3 and reaches 5 to each side, so pieces that drift sideways
        // still fall in.
        Box(inside, new Vector3(10f, 1f, 2f), trigger: true);
        inside.AddComponent<BlenderTrigger>();

        var fruit = Slicables.FruitTemplates.Spawn(new Vector3(0f, 1f, 0f), fallingPieces: true);
        var blade = Slicers.BladeParts.Blade(new Vector3(-2.5f, 1f, 0f));
        blade.SceneObject.Layer = BladeLayer;
        Authored<SlicerInputHandler>("Input", input => input.slicer = blade);
        var scaler = new SceneObject("TimeScaler").AddComponent<YurnWorks.TimeScaler.TimeScaler>();
        var line = Authored<YurnWorks.Trajectory.Trajectory>("AimLine", l =>
        {
            l.spriteDistance = 1f;
            l.spritePrefab = Template.Build("Dot", _ => { });
        });
        var slices = Listen<SliceEvent>();
        Host.Step();

        // The drag is purely horizontal, so the blade at x -2.5 is thrown to the right at height
        // 1, straight through the fruit at x 0.
        Begin(100f, 300f);
        Move(400f, 300f);
        RunSeconds(0.3f);
        // Only an upper bound is checked, because after 0.3 s time may still be slowing down.
        Assert.True(Time.TimeScale < 0.7f);
        Assert.Contains(line.sprites, s => s.ActiveSelf);
        End(400f, 300f);
        RunSeconds(1f);

        Assert.Same(fruit, Assert.Single(slices).Slicable);
        Assert.DoesNotContain(line.sprites, s => s.ActiveSelf);

        RunSeconds(2.5f);
        Assert.True(board.broken);
        Assert.True(blender.levelEndCamera.ActiveSelf);
        Assert.True(scaler.endGame);
        // The board is broken but the game is still being played, as the win waits two game
        // seconds after the break.
        Assert.True(states.IsGamePlaying);

        RunSeconds(4f);
        Assert.True(states.IsGameWon);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(blade.SceneObject.ActiveSelf);
        Assert.False(line.SceneObject.ActiveSelf);
        Assert.All(fruit.pieces, p => Assert.False(p.SceneObject.ActiveSelf));
        // Three pieces of a target of 3 add 33.33 each; three decimals allow for float error in
        // the sum.
        Assert.Equal(100f, blender.smootyRenderer.GetBlendShapeWeight(0), 3);
    }
}
