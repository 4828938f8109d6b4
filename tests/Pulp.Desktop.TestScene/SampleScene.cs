using System.Numerics;
using Pulp.Rendering;

namespace Pulp.Desktop.TestScene;

/// <summary>
/// A lit sphere in the middle, a splash sprite and a juice burst beside it, a blade with a trail, a world label over
/// a bent board, a second camera in the lower-right corner looking at a striped rounded box, and a canvas title with
/// a button. Colours are fixed so tests can
/// read pixels: sky <see cref="Sky"/>, inset <see cref="InsetBackground"/>, sphere <see cref="Orange"/>.
/// </summary>
public static class SampleScene
{
    public static readonly Color Sky = Color.FromHex("#7FC8F8");
    public static readonly Color InsetBackground = Color.FromHex("#FFD6E8");
    public static readonly Color Orange = Color.FromHex("#FF8C1A");
    public static readonly Color Wood = Color.FromHex("#C98A4B");
    public static readonly Color TrailColor = Color.FromHex("#7AF5FF");
    public const int InsetLayer = 5;
    /// <summary>The inset camera's viewport: the lower-right corner of the window.</summary>
    public static readonly Rect InsetRect = new(0.6f, 0.04f, 0.36f, 0.2f);

    public static void Build()
    {
        RandomSource.Seed(1);
        var main = new SceneObject("Main Camera") { Tag = "MAINCamera" };
        var camera = main.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        camera.CullingMask = ~(1 << InsetLayer);
        main.Transform.Position = new Vector3(0, 0, -10);

        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.5f, 0.8f, 0);

        AddMesh("Orange", MeshBuilder.Sphere(1.4f, 48, 24), Orange, Vector3.Zero, 0);
        AddSplash();
        AddBurst();
        AddLabel();
        AddBoard();
        AddBlade();
        AddInset();
        CanvasLayers.Register(new TitleCanvas());
    }

    private static SceneObject AddMesh(string name, Mesh mesh, Color color, Vector3 position, int layer)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(name) { Color = color };
        return obj;
    }

    private static void AddSplash()
    {
        var splash = new SceneObject("Splash");
        splash.Transform.Position = new Vector3(-1.8f, 2.6f, 1);
        var sprite = splash.AddComponent<SpriteRenderer>();
        sprite.Sprite = TextureFactory.SplashBlot(128, seed: 3);
        sprite.Color = Color.FromHex("#E8304A").WithAlpha(0.9f);
    }

    private static void AddBurst()
    {
        var burst = new SceneObject("Juice");
        burst.SetActive(false);
        burst.Transform.Position = new Vector3(1.6f, 2.4f, -0.5f);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.BurstCount = 40;
        particles.StartLifetime = new FloatRange(2f, 3f);
        particles.StartSpeed = new FloatRange(0.5f, 1.5f);
        particles.StartSize = new FloatRange(0.15f, 0.3f);
        particles.GravityModifier = 0.1f;
        particles.StartColor = Color.FromHex("#FFE14D");
        burst.SetActive(true);
    }

    private static void AddLabel()
    {
        var label = new SceneObject("Counter");
        label.Transform.Position = new Vector3(0, -1.8f, 0);
        var text = label.AddComponent<TextMesh3D>();
        text.Text = "12 / 30";
        text.Size = 0.7f;
        text.Color = Color.FromHex("#3A2A7A");
    }

    /// <summary>A wooden board bent by its blend shape, as the game's board bends under pieces.</summary>
    private static void AddBoard()
    {
        var mesh = MeshBuilder.RoundedBox(new Vector3(3.4f, 0.35f, 0.8f), 0.12f, flatSegments: 16);
        mesh.AddBlendShape("bend", [.. mesh.Vertices.Select(v => new Vector3(0, -0.5f * (1 - v.X * v.X / (1.7f * 1.7f)), 0))]);
        var board = new SceneObject("Board");
        board.Transform.Position = new Vector3(0, -2.55f, 0);
        var renderer = board.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = new Material("Wood") { Color = Wood };
        renderer.SetBlendShapeWeight(0, 60);
    }

    /// <summary>A small blade circling above the sphere with a fading trail.</summary>
    private static void AddBlade()
    {
        var blade = AddMesh("Blade", MeshBuilder.Torus(0.18f, 0.06f), Color.White, new Vector3(0.6f, 3.4f, -0.5f), 0);
        var trail = blade.AddComponent<TrailRenderer>();
        trail.Time = 0.6f;
        trail.StartWidth = 0.3f;
        trail.ColorGradient = Gradient.Between(TrailColor, TrailColor.WithAlpha(0));
        blade.AddComponent<Circler>();
    }

    /// <summary>Moves its object round a circle; a fixed step per frame keeps screenshots alike whatever the frame rate.</summary>
    private sealed class Circler : Component
    {
        private Vector3 centre;
        private float angle;

        protected override void OnCreate() => centre = Transform.Position - new Vector3(0.9f, 0, 0);

        protected override void OnUpdate()
        {
            angle += 0.18f;
            Transform.Position = centre + new Vector3(MathF.Cos(angle), MathF.Sin(angle) * 0.6f, 0) * 0.9f;
        }
    }

    /// <summary>Scrolls its material's "_BaseMap" sideways, as the smoothie does.</summary>
    private sealed class TextureScroller : Component
    {
        protected override void OnUpdate()
        {
            var material = GetComponent<MeshRenderer>()!.Material;
            material.SetTextureOffset(Material.BaseMapProperty, material.GetTextureOffset(Material.BaseMapProperty) + new Vector2(0.01f, 0));
        }
    }

    private static void AddInset()
    {
        var inset = new SceneObject("Level End Camera");
        var camera = inset.AddComponent<Camera>();
        camera.Depth = 1;
        camera.Rect = InsetRect;
        camera.BackgroundColor = InsetBackground;
        camera.CullingMask = 1 << InsetLayer;
        inset.Transform.Position = new Vector3(20, 0, -6);
        var box = AddMesh("Blender", MeshBuilder.RoundedBox(new Vector3(2, 2, 2), 0.4f), Color.FromHex("#4DB8FF"), new Vector3(20, 0, 0), InsetLayer);
        box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.4f, 0);
        var stripes = TextureFactory.VerticalGradient(1, 2, Color.FromHex("#3AA8FF"), Color.FromHex("#BDF4FF"));
        (stripes.Repeat, stripes.Smooth) = (true, false);
        var material = box.GetComponent<MeshRenderer>()!.SharedMaterial!;
        material.Color = Color.White;
        material.MainTexture = stripes;
        material.MainTextureScale = new Vector2(1, 3);
        box.AddComponent<TextureScroller>();
    }

    /// <summary>The 2D layer: a title at the top and a rounded button near the bottom-left.</summary>
    private sealed class TitleCanvas : ICanvasLayer
    {
        public int SortOrder => 0;
        public bool IsVisible => true;

        public void Draw(ICanvasRenderer canvas)
        {
            var size = canvas.ScreenSize;
            canvas.DrawText("Slice & Blend", new TextStyle(48, Color.White, TextAlignment.Center, 1), new Rect(0, size.Y - 120, size.X, 80));
            canvas.PushAlpha(0.95f);
            canvas.DrawRoundedRect(new Rect(30, 40, 220, 70), 24, Color.FromHex("#FF4F8B"));
            canvas.DrawText("PLAY", new TextStyle(34, Color.White, TextAlignment.Center, 2), new Rect(30, 40, 220, 70));
            canvas.PopAlpha();
        }
    }
}
