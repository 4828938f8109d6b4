/*
 * Builds fruits for the tests in code. Build describes a template with a body, a whole mesh,
 * pieces and effects, all wired into the Fruit component's fields; Spawn makes a new template,
 * instantiates it and moves the copy into place. By default nothing falls, so a test decides what
 * moves.
 */
using System.Numerics;
using Pulp;
using Pulp.Rendering;
using Pulp.Templates;
using YurnWorks;
using YurnWorks.Slicables;
using static Game.Tests.Parts;

namespace Game.Tests.Slicables;

/// <summary>Fruit templates as the content authors them: a tagged body, the whole fruit and its hidden pieces.</summary>
public static class FruitTemplates
{
    /// <summary>
    /// A layer of their own lets a test switch off contacts between falling pieces and the blade.
    /// </summary>
    public const int PieceLayer = 10;

    /// <summary>A fruit that hangs where it is put; with <paramref name="fallingPieces"/> its pieces fall, heavily damped, on layer <see cref="PieceLayer"/>.</summary>
    public static Template Build(FruitType type, int pieceCount = 3, string? name = null, bool fallingPieces = false) => Template.Build(name ?? type.ToString(), root =>
    {
        root.Tag = Constants.SLICABLE_TAG;
        var body = Body(root, gravity: false);
        var fruit = root.AddComponent<Fruit>();
        fruit.fruitType = type;
        fruit.m_rigidbody = body;
        fruit.particleColor = new Color(1f, 0.5f, 0f, 1f);
        fruit.splashes = new Splashes { sprites = [new Sprite(TextureFactory.RadialGradient(8, Color.White, Color.Clear))] };

        var whole = new SceneObject("Whole", root.Transform);
        fruit.fullMeshFilter = whole.AddComponent<MeshFilter>();
        fruit.fullMeshCollider = CubeMesh(whole, 0.5f);

        fruit.piecesParent = new SceneObject("Pieces", root.Transform).Transform;
        for (var i = 0; i < pieceCount; i++)
        {
            // Centres the row on the parent and raises each piece a little: three pieces get x
            // -0.2, 0 and 0.2, and y 0, 0.05 and 0.1.
            var offset = new Vector3((i - (pieceCount - 1) / 2f) * 0.2f, 0.05f * i, 0f);
            var pieceObject = Make($"Piece{i}", offset, fruit.piecesParent);
            // Make set a world position; setting the local one makes the offset relative to the
            // pieces' parent, wherever that is.
            pieceObject.Transform.LocalPosition = offset;
            pieceObject.Tag = Constants.SLICABLE_PIECE_TAG;
            var piece = pieceObject.AddComponent<FruitPiece>();
            piece.m_rigidbody = Body(pieceObject, gravity: fallingPieces);
            if (fallingPieces)
            {
                // The damping holds the fall to a low speed, so pieces settle on the board instead
                // of striking it hard.
                piece.m_rigidbody.LinearDamping = 10f;
                pieceObject.Layer = PieceLayer;
            }
            piece.meshFilter = pieceObject.AddComponent<MeshFilter>();
            piece.meshCollider = CubeMesh(pieceObject, 0.1f);
            // The list has to match the children, as the fruit's pieces are reached through it.
            fruit.pieces.Add(piece);
        }

        var burst = new SceneObject("Burst", root.Transform);
        burst.SetActive(false);
        fruit.particle = burst.AddComponent<ParticleSystem>();
        fruit.splashRenderer = new SceneObject("Splash", root.Transform).AddComponent<SpriteRenderer>();
        // Unlike the burst, this object is not switched off here; the board tests expect it active
        // only once the fruit is crushed.
        fruit.crashParticle = new SceneObject("Crash", root.Transform);
        // The angle is in radians, about 57 degrees around x.
        fruit.crashParticle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
    });

    /// <summary>A live fruit made from a fresh template at <paramref name="position"/>.</summary>
    public static Fruit Spawn(Vector3 position, int pieceCount = 3, FruitType type = FruitType.Apple, bool fallingPieces = false)
    {
        // Instantiating from the root's Fruit returns the copy's own Fruit. A template per call
        // means no two spawned fruits share one.
        var fruit = SceneObject.Instantiate(Build(type, pieceCount, fallingPieces: fallingPieces).GetRootComponent<Fruit>()!);
        fruit.Transform.Position = position;
        return fruit;
    }
}
