/*
 * Sets up three scene objects under the given parent, for the aim line, the time scaler and the
 * combo controller, and hands the first and last the templates they use. Those templates are built
 * in code: a dot sprite, a sparkle burst, and a star set up as a FruitPiece with a body, a mesh
 * and a collider.
 */
using System.Numerics;
using Pulp;
using Pulp.Rendering;
using Pulp.Templates;
using SliceAndBlend.Content.Fruits;
using YurnWorks;
using YurnWorks.Combos;
using YurnWorks.Slicables;
using YurnWorks.TimeScaler;

namespace SliceAndBlend.Content.Level;

/// <summary>What answers the player's moves: the dotted aim line, slow motion while aiming, and the combo burst and star.</summary>
public static class FeedbackBuilder
{
    public static void Build(Transform parent)
    {
        var aim = new SceneObject("Trajectory", parent);
        var line = aim.AddComponent<YurnWorks.Trajectory.Trajectory>();
        line.spriteDistance = 0.5f;
        line.spritePrefab = AimDot();

        new SceneObject("Time Scaler", parent).AddComponent<TimeScaler>();

        var combos = new SceneObject("Combo Controller", parent).AddComponent<ComboController>();
        // Sparkles returns an inactive object, so it is switched on inside the template; otherwise
        // a copy would stay hidden until something else activated it.
        combos.comboParticle = Template.Build("Combo Burst", root => Effects.Sparkles(root.Transform, "Sparkles").SceneObject.SetActive(true));
        combos.comboStar = ComboStar();
    }

    private static Template AimDot() => Template.Build("Aim Dot", root =>
    {
        var dot = root.AddComponent<SpriteRenderer>();
        dot.Sprite = TextureFactory.Circle(64);
        dot.Color = Color.White.WithAlpha(0.95f);
        root.Transform.LocalScale = new Vector3(0.32f);
    });

    /// <summary>A gold star that rises from a combo and, tagged as a piece, counts on the board like one.</summary>
    private static Template ComboStar() => Template.Build("Combo Star", root =>
    {
        // The piece layer puts the star in the despawners' mask and lets the blade pass through
        // it.
        root.Tag = Constants.SLICABLE_PIECE_TAG;
        root.Layer = GameLayers.Piece;
        // The profile repeats every 72° because |sin(2.5a)| has period π / 2.5, which gives five
        // points: it is 1 at a = 0 and falls to 0.45 at 36°. The quarter turn about x takes the y
        // axis to z, the camera's viewing direction.
        var mesh = Shapes.Moved(Shapes.Ridged(MeshBuilder.Cylinder(0.32f, 0.32f, 0.14f, 40), (a, _) => 0.45f + 0.55f * MathF.Pow(1 - MathF.Abs(MathF.Sin(a * 2.5f)), 2)),
            Matrix4x4.CreateRotationX(MathF.PI / 2));
        var material = Materials.Lit("Star", Color.FromHex("#FFD23F"), 0.9f);
        material.EmissionColor = Color.FromHex("#5A3A00");
        var piece = root.AddComponent<FruitPiece>();
        piece.m_rigidbody = FruitTemplates.PlaneBody(root, 0.3f);
        piece.meshFilter = FruitTemplates.Show(root, mesh, material);
        piece.meshCollider = FruitTemplates.ConvexCollider(root, mesh);
    });
}
