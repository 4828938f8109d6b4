using System.Numerics;
using Pulp;
using Pulp.Physics;
using Pulp.Rendering;
using YurnWorks;
using YurnWorks.Environments;
using YurnWorks.Slicables;
using static Game.Tests.Parts;

namespace Game.Tests.Environments;

/// <summary>A board 4 wide at the origin with its top at y 0.1, a thin counting volume on it, and pieces to drop.</summary>
public static class BoardParts
{
    public const float Top = 0.1f;

    public static BreakableWood Board()
    {
        var root = new SceneObject("Board");
        root.SetActive(false);
        Box(root, new Vector3(4f, 0.2f, 1f), trigger: true).Center = new Vector3(0f, Top + 0.1f, 0f);
        var board = root.AddComponent<BreakableWood>();

        var intact = new SceneObject("Intact", root.Transform);
        var mesh = MeshBuilder.Box(new Vector3(4f, 0.2f, 1f));
        mesh.AddBlendShape("bend", mesh.Vertices.Select(v => new Vector3(0f, -SagAt(v.X), 0f)).ToArray());
        board.skinnedMeshRenderer = intact.AddComponent<SkinnedMeshRenderer>();
        board.skinnedMeshRenderer.SharedMesh = mesh;
        board.boardCollider = BendingBoxChain.Build(intact, new Vector3(4f, 0.2f, 1f), 8, SagAt);

        board.piecesParent = new SceneObject("Planks", root.Transform);
        board.targetText = new SceneObject("Label", root.Transform).AddComponent<TextMesh3D>();
        board.targetText.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        board.targetText.Text = "authored";
        board.background = new SceneObject("Backdrop", root.Transform).Transform;
        root.SetActive(true);
        return board;
    }

    /// <summary>How far the top sinks at x at full bend: 0.2 in the middle, nothing at the ends.</summary>
    public static float SagAt(float x) => 0.2f * (1f - MathF.Abs(x) / 2f);

    /// <summary>A falling piece: a tagged dynamic body with a 0.3 box.</summary>
    public static FruitPiece Piece(string name, Vector3 position)
    {
        var obj = Make(name, position);
        obj.Tag = Constants.SLICABLE_PIECE_TAG;
        Box(obj, new Vector3(0.3f));
        var piece = obj.AddComponent<FruitPiece>();
        piece.m_rigidbody = Body(obj);
        return piece;
    }

    /// <summary>A piece outside every physics contact, for counting by hand.</summary>
    public static FruitPiece Loose(int index) => new SceneObject($"Loose{index}").AddComponent<FruitPiece>();

    public static float Bend(this BreakableWood board) => board.skinnedMeshRenderer.GetBlendShapeWeight(0);
}
