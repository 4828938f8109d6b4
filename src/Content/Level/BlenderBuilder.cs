using System.Numerics;
using Pulp;
using Pulp.Physics;
using Pulp.Rendering;
using SliceAndBlend.Content.Fruits;
using YurnWorks;
using YurnWorks.Environments;

namespace SliceAndBlend.Content.Level;

/// <summary>
/// The blender under the board: a coral base, a glass jar with the blades and the smoothie that fills as pieces fall
/// in, the trigger that swallows them, and the close-up camera shown when the board breaks.
/// </summary>
public static class BlenderBuilder
{
    private const float JarHeight = 1.5f;
    private const float JarBottomRadius = 1.0f;
    private const float JarTopRadius = 1.25f;
    private const float SmoothieDepth = 1.2f;
    private const float EmptyDepth = 0.06f;

    public static Blender Build(Transform parent)
    {
        var root = new SceneObject("Blender", parent);
        root.Transform.LocalPosition = PlayField.Blender;
        var blender = root.AddComponent<Blender>();

        Base(root.Transform);
        var blades = Blades(root.Transform);
        blender.smootyRenderer = Smoothie(root.Transform);
        Jar(root.Transform);
        blender.animator = root.AddComponent<Animator>();
        blender.animator.Parameters.Add(AnimatorParameter.Bool(Constants.BLENDER_ANIMATOR_TURN_PARAMETER));
        blender.animator.Motions.Add(new SpinMotion
        {
            Target = blades, WhileBool = Constants.BLENDER_ANIMATOR_TURN_PARAMETER, Axis = Vector3.UnitY, DegreesPerSecond = 900, RampSeconds = 0.4f,
        });
        Trigger(root.Transform);
        blender.levelEndCamera = LevelEndCamera(root.Transform);
        return blender;
    }

    private static void Base(Transform parent)
    {
        var body = new SceneObject("Base", parent);
        body.Transform.LocalPosition = new Vector3(0, -JarHeight / 2 - 0.25f, 0);
        FruitTemplates.Show(body, MeshBuilder.RoundedBox(new Vector3(2.6f, 0.5f, 1.8f), 0.22f), Materials.Lit("Blender Base", Color.FromHex("#FF6B7A"), 0.6f));
        var button = new SceneObject("Button", body.Transform);
        button.Transform.LocalPosition = new Vector3(0, 0, -0.9f);
        button.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        FruitTemplates.Show(button, MeshBuilder.Cylinder(0.16f, 0.16f, 0.08f, 20), Materials.Lit("Button", Color.White, 0.8f));
    }

    private static Transform Blades(Transform parent)
    {
        var blades = new SceneObject("Blades", parent);
        blades.Transform.LocalPosition = new Vector3(0, -JarHeight / 2 + 0.25f, 0);
        var steel = Materials.Lit("Steel", Color.FromHex("#DDE3EA"), 0.9f);
        for (var i = 0; i < 2; i++)
        {
            var blade = new SceneObject($"Blade {i}", blades.Transform);
            blade.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI / 2) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
            FruitTemplates.Show(blade, MeshBuilder.RoundedBox(new Vector3(1.3f, 0.04f, 0.16f), 0.02f), steel);
        }
        return blades.Transform;
    }

    /// <summary>The smoothie: a flat layer at the jar's bottom whose blend shape raises it to nearly full.</summary>
    private static SkinnedMeshRenderer Smoothie(Transform parent)
    {
        var bottom = -JarHeight / 2 + 0.05f;
        var full = Shapes.Moved(MeshBuilder.Cylinder(JarBottomRadius - 0.06f, JarBottomRadius + (JarTopRadius - JarBottomRadius) * SmoothieDepth / JarHeight - 0.06f, SmoothieDepth, 40),
            Matrix4x4.CreateTranslation(0, bottom + SmoothieDepth / 2, 0));
        var empty = full.Clone();
        empty.Vertices = [.. full.Vertices.Select(v => v with { Y = bottom + (v.Y - bottom) * EmptyDepth / SmoothieDepth })];
        empty.AddBlendShape("Fill", [.. full.Vertices.Select((v, i) => v - empty.Vertices[i])]);

        var obj = new SceneObject("Smoothie", parent);
        var renderer = obj.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = empty;
        var material = Materials.Lit("Smoothie", Color.White, 0.5f);
        material.SetTexture(Constants.BLENDER_SMOOTY_MAINTEXTURE, SwirlTexture());
        material.SetTextureScale(Constants.BLENDER_SMOOTY_MAINTEXTURE, new Vector2(2, 1));
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>Pink and orange bands that lean, so the scroll reads as the smoothie turning.</summary>
    private static Texture2D SwirlTexture()
    {
        const int size = 64;
        var texture = new Texture2D(size, size, "Smoothie Swirl") { Repeat = true };
        Color pink = Color.FromHex("#FF6F91"), orange = Color.FromHex("#FFB347");
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, Color.Lerp(pink, orange, 0.5f + 0.5f * MathF.Sin((x + y * 0.6f) / size * MathF.Tau * 2)));
        texture.Apply();
        return texture;
    }

    /// <summary>The glass, and solid sides and floor inside it so pieces stay in the jar.</summary>
    private static void Jar(Transform parent)
    {
        var glass = new SceneObject("Jar", parent);
        FruitTemplates.Show(glass, MeshBuilder.Cylinder(JarBottomRadius, JarTopRadius, JarHeight, 48), Materials.Glass("Glass", Color.FromHex("#E6F7FF").WithAlpha(0.28f)));
        var rim = new SceneObject("Rim", parent);
        rim.Transform.LocalPosition = new Vector3(0, JarHeight / 2, 0);
        FruitTemplates.Show(rim, MeshBuilder.Torus(JarTopRadius, 0.05f, 48, 10), Materials.Lit("Rim", Color.White, 0.8f));

        foreach (var side in new[] { -1f, 1f })
        {
            var wall = new SceneObject("Jar Side", parent);
            wall.Transform.LocalPosition = new Vector3(side * (JarBottomRadius + JarTopRadius) / 2, 0, 0);
            wall.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * MathF.Atan2(JarTopRadius - JarBottomRadius, JarHeight));
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.08f, JarHeight, 2f);
        }
        var floor = new SceneObject("Jar Floor", parent);
        floor.Transform.LocalPosition = new Vector3(0, -JarHeight / 2, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(JarBottomRadius * 2, 0.1f, 2f);
    }

    private static void Trigger(Transform parent)
    {
        var obj = new SceneObject("Blender Trigger", parent);
        obj.Transform.LocalPosition = new Vector3(0, -JarHeight / 4, 0);
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(JarBottomRadius * 2, JarHeight / 2, 2f);
        obj.AddComponent<BlenderTrigger>();
    }

    /// <summary>
    /// A closer view of the blender from a little above, drawn over the main camera. It frames the whole blender
    /// within the won window's card, so no part of it sticks out under the card like a second one.
    /// </summary>
    private static SceneObject LevelEndCamera(Transform parent)
    {
        var obj = new SceneObject("Level End Camera", parent);
        obj.Transform.LocalPosition = new Vector3(0, 1.6f, -7f);
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 15f * MathF.PI / 180);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = 1;
        camera.FieldOfView = PlayField.CameraFieldOfView;
        // The board's count belongs to the play field's view; in the close-up it would float in mid-air.
        camera.CullingMask = ~GameLayers.Mask(GameLayers.CountLabel);
        // It looks down past the backdrop's lower edge, where the sky's pale bottom carries on.
        camera.BackgroundColor = Sky.Bottom;
        Sky.AroundPlayArea(camera);
        return obj;
    }
}
