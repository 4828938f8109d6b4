using System.Numerics;
using Pulp;
using Pulp.Physics;
using Pulp.Rendering;
using Pulp.Templates;
using SliceAndBlend.Content.Level;
using YurnWorks;
using YurnWorks.Slicables;

namespace SliceAndBlend.Content.Fruits;

/// <summary>
/// A fruit template: the tagged body with the <see cref="Fruit"/>, the whole fruit with its collider, and hidden
/// under it the pre-cut pieces, the juice burst, the splash and the crash burst.
/// </summary>
public static class FruitTemplates
{
    private const float SplashScale = 0.6f;
    private const float PieceDrag = 2.5f;

    public static Template Build(FruitModel model, Splashes splashes, Material skin) => Template.Build(model.Look.Type.ToString(), root =>
    {
        var look = model.Look;
        root.Tag = Constants.SLICABLE_TAG;
        root.Layer = GameLayers.Fruit;
        var fruit = root.AddComponent<Fruit>();
        fruit.fruitType = look.Type;
        fruit.m_rigidbody = PlaneBody(root, 1f);
        fruit.particleColor = look.Juice;
        fruit.splashes = splashes;

        var whole = new SceneObject("Whole", root.Transform) { Layer = GameLayers.Fruit };
        fruit.fullMeshFilter = Show(whole, model.Whole, skin);
        fruit.fullMeshCollider = ConvexCollider(whole, model.Hull);

        fruit.piecesParent = new SceneObject("Pieces", root.Transform).Transform;
        foreach (var (shape, i) in model.Pieces.Select((s, i) => (s, i)))
            fruit.pieces.Add(Piece(fruit.piecesParent, $"Piece {i}", shape, skin));
        // Authored hidden as well: shown in a copy, the pieces' bodies would join the world before the fruit hides them.
        fruit.piecesParent.SceneObject.SetActive(false);

        fruit.particle = Effects.JuiceBurst(root.Transform, "Burst", look.Juice, 22);
        fruit.crashParticle = Effects.JuiceBurst(root.Transform, "Crash", look.Juice, 36).SceneObject;

        var splash = new SceneObject("Splash", root.Transform);
        splash.Transform.LocalPosition = new Vector3(0, 0, 0.8f);
        splash.Transform.LocalScale = new Vector3(SplashScale);
        fruit.splashRenderer = splash.AddComponent<SpriteRenderer>();
        fruit.splashRenderer.SortingOrder = -1;
    });

    private static FruitPiece Piece(Transform parent, string name, FruitPieceShape shape, Material skin)
    {
        var obj = new SceneObject(name, parent) { Tag = Constants.SLICABLE_PIECE_TAG, Layer = GameLayers.Piece };
        obj.Transform.LocalPosition = shape.Center;
        var piece = obj.AddComponent<FruitPiece>();
        piece.m_rigidbody = PlaneBody(obj, 0.3f);
        // The slice's burst pushes pieces at several units a second; air drag keeps them over the board.
        piece.m_rigidbody.LinearDamping = PieceDrag;
        piece.meshFilter = Show(obj, shape.Mesh, skin);
        piece.meshCollider = ConvexCollider(obj, shape.Hull);
        return piece;
    }

    /// <summary>A body that stays in the play plane, so whatever is cut lands on the board and in the blender.</summary>
    public static Rigidbody PlaneBody(SceneObject obj, float mass)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Constraints = AxisLock.PositionZ;
        body.AngularDamping = 0.2f;
        return body;
    }

    public static MeshFilter Show(SceneObject obj, Mesh mesh, Material material)
    {
        var filter = obj.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = material;
        return filter;
    }

    public static MeshCollider ConvexCollider(SceneObject obj, Mesh mesh) => ConvexCollider(obj, new MeshData(Shapes.HullPoints(mesh), []));

    public static MeshCollider ConvexCollider(SceneObject obj, MeshData hull)
    {
        var collider = obj.AddComponent<MeshCollider>();
        collider.Convex = true;
        collider.Mesh = hull;
        collider.Bounciness = 0.1f;
        return collider;
    }
}
