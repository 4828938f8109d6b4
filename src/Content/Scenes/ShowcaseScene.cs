/*
 * Builds a small self-contained scene from primitive meshes, tweens and two text labels. Register
 * ties the scene path to Build, which creates the camera and sun, then one animated ellipsoid per
 * row of the Fruits table, then the board and the title canvas. After that the endless tweens
 * started in AddFruit provide the motion, with no update code here.
 */
using System.Numerics;
using Pulp;
using Pulp.Rendering;
using Pulp.Tweening;
using Pulp.UI;

namespace SliceAndBlend.Content.Scenes;

/// <summary>
/// The scene the app opens while the levels are being built: a few fruits bobbing over the wooden board,
/// under the title.
/// </summary>
public static class ShowcaseScene
{
    public const string Path = "Scenes/Showcase.scene";

    private static readonly Color Sky = Color.FromHex("#8FD3FF");
    private static readonly Color Wood = Color.FromHex("#C98A4B");

    /// <summary>
    /// Position is the lowest point of a fruit's bob, and a row's place in the table sets its
    /// timing, so reordering rows changes the rhythm.
    /// </summary>
    private static readonly (string Name, Color Color, Vector3 Size, Vector3 Position)[] Fruits =
    [
        ("Orange", Color.FromHex("#FF8C1A"), new Vector3(0.9f), new Vector3(-1.8f, 0.8f, 0)),
        ("Apple", Color.FromHex("#E8304A"), new Vector3(0.85f, 0.75f, 0.85f), new Vector3(0, 1.5f, 0)),
        ("Lemon", Color.FromHex("#FFE14D"), new Vector3(0.7f, 0.5f, 0.5f), new Vector3(1.8f, 0.8f, 0)),
        ("Kiwi", Color.FromHex("#8BC34A"), new Vector3(0.55f, 0.7f, 0.55f), new Vector3(-1.0f, -0.7f, 0)),
        ("Plum", Color.FromHex("#8E44AD"), new Vector3(0.6f), new Vector3(1.0f, -0.7f, 0)),
    ];

    public static void Register(Engine engine) => engine.Scenes.Register(Path, _ => Build());

    private static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = "MAINCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        cameraObject.Transform.Position = new Vector3(0, 0, -11);

        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.5f, 0.8f, 0);

        for (var i = 0; i < Fruits.Length; i++) AddFruit(Fruits[i], i);
        AddBoard();
        AddTitle();
    }

    /// <summary>
    /// The index staggers the bobbing: fruit 0 starts at once and takes 1.4 s each way, while fruit
    /// 4 waits 0.6 s and takes 2.2 s. The unequal durations keep the fruits from falling into step.
    /// </summary>
    private static void AddFruit((string Name, Color Color, Vector3 Size, Vector3 Position) fruit, int index)
    {
        var obj = new SceneObject(fruit.Name);
        // Set before the tween starts, because MoveTo runs from the current position; the fruit
        // then swings between this height and 0.25 above it.
        obj.Transform.Position = fruit.Position;
        obj.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Ellipsoid(fruit.Size, 40, 20);
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(fruit.Name) { Color = fruit.Color };

        // Each fruit bobs and turns slowly, out of step with its neighbours.
        obj.Transform.MoveTo(fruit.Position + new Vector3(0, 0.25f, 0), 1.4f + 0.2f * index)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(0.15f * index);
        // Incremental loops build each turn on the last, 120° every 3 s or a full turn in 9 s,
        // where a restarting loop would snap back. Linear easing keeps the speed even across the
        // joins.
        obj.Transform.LocalRotateTo(new Vector3(0, 120, 0), 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    private static void AddBoard()
    {
        var board = new SceneObject("Board");
        // With a height of 0.4 the board's top is at y = -2.4, below the lowest fruits, whose
        // centres go down to -0.7.
        board.Transform.Position = new Vector3(0, -2.6f, 0);
        board.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.RoundedBox(new Vector3(4.6f, 0.4f, 1f), 0.14f);
        board.AddComponent<MeshRenderer>().SharedMaterial = new Material("Wood") { Color = Wood };
    }

    private static void AddTitle()
    {
        var canvas = new SceneObject("Title Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasScaler>();

        AddLabel(canvas, "Title", "Slice & Blend", 120, new Vector2(0, -260), Color.White);
        AddLabel(canvas, "Subtitle", "Fresh levels are on their way", 52, new Vector2(0, -400), Color.FromHex("#1F4E79"));
    }

    /// <summary>
    /// Anchors the label along the canvas's top edge, so fromTop needs a negative y to move it
    /// down. The width in SizeDelta is relative to the anchors, so -80 leaves the label 80 units
    /// narrower than the canvas. The height follows the font size: 120 gives 192.
    /// </summary>
    private static void AddLabel(Canvas canvas, string name, string text, float size, Vector2 fromTop, Color color)
    {
        var rect = RectTransform.Create(name, canvas.RectTransform);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.SizeDelta = new Vector2(-80, size * 1.6f);
        rect.AnchoredPosition = fromTop;
        var label = rect.SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.RaycastTarget = false;
    }
}
