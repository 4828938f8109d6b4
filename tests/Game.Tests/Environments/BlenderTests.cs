/*
 * Tests a blender that hides the pieces falling into it, raises its smoothie's blend shape weight
 * and reacts to the board's break event. Build makes a level current, authors the blender and
 * hangs a trigger volume below it, so a piece can arrive through physics or by a direct AddPiece
 * call. Fill and Offset then read the outcome back from the smoothie's renderer.
 */
using System.Numerics;
using Pulp;
using Pulp.Rendering;
using YurnWorks;
using YurnWorks.Environments;
using YurnWorks.Environments.Events;
using static Game.Tests.Environments.BoardParts;
using static Game.Tests.Parts;

namespace Game.Tests.Environments;

public sealed class BlenderTests : GameFixture
{
    private Blender blender = null!;
    private BlenderTrigger trigger = null!;

    private void Build(int target)
    {
        // The level is current before the blender goes live, because the fill per piece depends on
        // this target.
        UseLevel(Level(targetPieceCount: target));
        blender = Authored<Blender>("Blender", b =>
        {
            b.levelEndCamera = new SceneObject("LevelEndCamera", b.Transform);
            b.levelEndCamera.AddComponent<Camera>();
            b.animator = b.SceneObject.AddComponent<Animator>();
            b.animator.Parameters.Add(AnimatorParameter.Bool(Constants.BLENDER_ANIMATOR_TURN_PARAMETER));
            var smoothie = MeshBuilder.Cylinder();
            // Lifts only the vertices above y 0, so the shape raises the top of the cylinder and
            // leaves its base in place.
            smoothie.AddBlendShape("fill", smoothie.Vertices.Select(v => new Vector3(0f, v.Y > 0f ? 0.5f : 0f, 0f)).ToArray());
            b.smootyRenderer = new SceneObject("Smoothie", b.Transform).AddComponent<SkinnedMeshRenderer>();
            b.smootyRenderer.SharedMesh = smoothie;
        });
        var volume = new SceneObject("Inside", blender.Transform);
        volume.Transform.Position = new Vector3(0f, -3f, 0f);
        Box(volume, new Vector3(2f, 1f, 2f), trigger: true);
        trigger = volume.AddComponent<BlenderTrigger>();
    }

    private float Fill => blender.smootyRenderer.GetBlendShapeWeight(0);

    private Vector2 Offset => blender.smootyRenderer.Material.GetTextureOffset(Constants.BLENDER_SMOOTY_MAINTEXTURE);

    [Fact]
    public void EveryPieceFallingInIsHiddenOnceAndFillsTheSmoothieWithoutRounding()
    {
        Build(target: 30);
        Assert.False(blender.levelEndCamera.ActiveSelf);
        // The piece's underside starts at y -1.65 and the volume's top is at -2.5, so it has to
        // fall in by physics.
        var falling = Piece("falling", new Vector3(0f, -1.5f, 0f));
        RunSeconds(1f);

        Assert.False(falling.SceneObject.ActiveSelf);
        // One piece of 30 adds 3.333; a step rounded to 3, as the board uses, would fail here.
        Assert.Equal(100f / 30f, Fill, 5);

        var collider = falling.GetComponent<Pulp.Physics.Collider>()!;
        // The piece is already hidden, so a second entry is sent by hand; it must not be counted
        // again.
        trigger.OnTriggerBegin(collider);
        Assert.Equal(100f / 30f, Fill, 5);

        // Thirty more pieces make 31 for a target of 30. Unlimited, the fill would be 103.33, so
        // this checks that it stops at exactly 100.
        for (var i = 1; i < 31; i++) blender.AddPiece(Loose(i));
        Assert.Equal(100f, Fill);
    }

    [Fact]
    public void OnlyBodiesTaggedAsPiecesGoIn()
    {
        Build(target: 10);
        var fruit = Slicables.FruitTemplates.Spawn(new Vector3(0f, -3f, 0f));
        RunSeconds(0.2f);

        Assert.True(fruit.SceneObject.ActiveSelf);
        Assert.Equal(0f, Fill);
        Assert.Empty(trigger.fruitPieces);
    }

    [Fact]
    public void TheBreakShowsTheCameraTurnsTheBlenderAndScrollsTheSmoothieOnGameTime()
    {
        Build(target: 10);
        // At half speed 3 real seconds are 1.5 game seconds and move the texture by -1; the full
        // 12 are 6 and move it by -4. Both fit two thirds of a texture per game second.
        Time.TimeScale = 0.5f;

        BreakableWoodBrakeEvent.Create().Send();
        RunSeconds(3f);

        Assert.True(blender.levelEndCamera.ActiveSelf);
        Assert.True(blender.animator.GetBool(Constants.BLENDER_ANIMATOR_TURN_PARAMETER));
        AssertNear(new Vector2(-1f, 0f), Offset, 0.02f);
        RunSeconds(9f);
        AssertNear(new Vector2(-4f, 0f), Offset, 0.02f);

        blender.SceneObject.SetActive(false);
        var stopped = Offset;
        RunSeconds(1f);
        Assert.Equal(stopped, Offset);
    }

    [Fact]
    public void WithoutLevelDataTheSmoothieNeverFills()
    {
        // This level type stands in for one without a piece target, so a piece must leave the
        // weight at 0.
        UseLevel(new YurnWorks.Systems.Levels.Data.BonusLevelData());
        blender = Authored<Blender>("Blender", b =>
        {
            b.levelEndCamera = new SceneObject("LevelEndCamera", b.Transform);
            b.smootyRenderer = new SceneObject("Smoothie", b.Transform).AddComponent<SkinnedMeshRenderer>();
            var mesh = MeshBuilder.Cylinder();
            mesh.AddBlendShape("fill", new Vector3[mesh.VertexCount]);
            b.smootyRenderer.SharedMesh = mesh;
        });

        blender.AddPiece(Loose(0));

        Assert.Equal(0f, Fill);
    }
}
