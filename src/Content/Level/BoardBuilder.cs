using System.Numerics;
using Pulp;
using Pulp.Physics;
using Pulp.Rendering;
using SliceAndBlend.Content.Fruits;
using SliceAndBlend.Content.Windows;
using YurnWorks.Environments;

namespace SliceAndBlend.Content.Level;

/// <summary>
/// The wooden board: a plank that sags under its blend shape, the count high above it, the broken planks that drop
/// when it breaks, and the trigger just above it where landing pieces are counted.
/// </summary>
public static class BoardBuilder
{
    /// <summary>Local width; the board widens itself with the screen by about 1.5 on a tall phone.</summary>
    private const float Width = 4.2f;
    private const float Thickness = 0.32f;
    private const float Depth = 1.2f;
    private const float Sag = 0.45f;
    private const int Planks = 4;
    /// <summary>Links of the solid under the top; their straight edges stay within 0.003 of the curved surface.</summary>
    private const int ColliderLinks = 12;

    private static readonly Color Wood = Color.FromHex("#C97B3A");
    private static readonly Color WoodDark = Color.FromHex("#8E5022");

    public static BreakableWood Build(Transform parent, Transform background)
    {
        var root = new SceneObject("Breakable Wood", parent);
        root.Transform.LocalPosition = PlayField.Board;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Width, 0.6f, Depth + 0.4f);
        trigger.Center = new Vector3(0, Thickness / 2 + 0.25f, 0);

        var board = root.AddComponent<BreakableWood>();
        board.background = background;
        var material = Materials.VertexColored("Wood");

        var plank = new SceneObject("Plank", root.Transform);
        board.skinnedMeshRenderer = plank.AddComponent<SkinnedMeshRenderer>();
        board.skinnedMeshRenderer.SharedMesh = BendingPlank();
        board.skinnedMeshRenderer.SharedMaterial = material;
        board.boardCollider = BendingBoxChain.Build(plank, new Vector3(Width, Thickness, Depth), ColliderLinks, SagAt);

        var label = new SceneObject("Count", root.Transform) { Layer = GameLayers.CountLabel };
        label.Transform.LocalPosition = PlayField.CountLabel - PlayField.Board;
        board.targetText = label.AddComponent<TextMesh3D>();
        board.targetText.Size = 0.56f;
        board.targetText.Color = UiLook.Ink;
        board.targetText.Text = "0 / 0";

        board.piecesParent = BrokenPlanks(root.Transform, material);
        return board;
    }

    private static Mesh BendingPlank()
    {
        var mesh = Grained(MeshBuilder.RoundedBox(new Vector3(Width, Thickness, Depth), 0.12f, 4, 24));
        mesh.AddBlendShape("Bend", mesh.Vertices.Select(v => new Vector3(0, -SagAt(v.X), 0)).ToArray());
        return mesh;
    }

    /// <summary>How far the plank sinks at x when fully bent: most in the middle, not at all at the ends.</summary>
    private static float SagAt(float x) => Sag * (1 - MathF.Pow(x / (Width / 2), 2));

    /// <summary>The planks the board falls apart into: hidden until the break, then free to tumble past the blender.</summary>
    private static SceneObject BrokenPlanks(Transform parent, Material material)
    {
        var broken = new SceneObject("Broken Planks", parent);
        var plankWidth = Width / Planks - 0.06f;
        for (var i = 0; i < Planks; i++)
        {
            var plank = new SceneObject($"Broken Plank {i}", broken.Transform) { Layer = GameLayers.Debris };
            plank.Transform.LocalPosition = new Vector3(-Width / 2 + (i + 0.5f) * Width / Planks, 0, -0.2f);
            plank.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i % 2 == 0 ? 1 : -1) * 0.12f);
            FruitTemplates.Show(plank, Grained(MeshBuilder.RoundedBox(new Vector3(plankWidth, Thickness, Depth), 0.1f)), material);
            FruitTemplates.PlaneBody(plank, 0.5f);
            plank.AddComponent<BoxCollider>().Size = new Vector3(plankWidth, Thickness, Depth);
        }
        broken.SetActive(false);
        return broken;
    }

    /// <summary>Wood grain along the plank's length.</summary>
    private static Mesh Grained(Mesh mesh) => Shapes.Painted(mesh, (p, _) =>
        Color.Lerp(Wood, WoodDark, MathF.Pow(MathF.Abs(MathF.Sin(p.Y * 40 + p.Z * 9 + MathF.Sin(p.X * 3) * 2)), 6) * 0.8f));
}
