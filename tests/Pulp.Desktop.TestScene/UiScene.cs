/*
 * Builds the scene that UiWindowTests captures and checks pixel by pixel. Build makes the camera
 * first, then a canvas with the menu elements, then a second canvas drawn through that camera.
 * Boxes are placed by Element in reference units from their parent's centre, y up, so an offset
 * (x, y) from the root lands on window pixel (270 + x / 2, 480 + y / 2). The tests read the public
 * colours and slider values from here but repeat positions and sizes as their own numbers, so a
 * moved element needs its test changed too.
 */
using System.Numerics;
using Pulp.Rendering;
using Pulp.UI;

namespace Pulp.Desktop.TestScene;

/// <summary>
/// A UI canvas authored for the 1080×1920 reference (half size in the 540×960 test window): a wrapped title, a
/// button, a toggle that is on and one that is off, two sliders at a quarter and three quarters, and a marker on a
/// screen-space-camera canvas placed through the camera's screen-to-world conversion. Colours are fixed for pixel tests.
/// </summary>
public static class UiScene
{
    public static readonly Color Sky = Color.FromHex("#7FC8F8");
    public static readonly Color ButtonColor = Color.FromHex("#FF4F8B");
    public static readonly Color CheckColor = Color.FromHex("#2E8B57");
    /// <summary>
    /// Must stay clear of white, which the tests count as text: #DD is 0.867 per channel, 0.133
    /// below white against a tolerance of 0.03.
    /// </summary>
    public static readonly Color ToggleColor = Color.FromHex("#DDDDDD");
    public static readonly Color TrackColor = Color.FromHex("#333333");
    public static readonly Color FillColor = Color.FromHex("#FFD23F");
    public static readonly Color MarkerColor = Color.FromHex("#8E44AD");
    /// <summary>
    /// One slider per entry, top to bottom; the test pairs entry i with its own fixed row i, so the
    /// order matters.
    /// </summary>
    public static readonly float[] SliderValues = [0.25f, 0.75f];
    /// <summary>Window pixel where the camera canvas's marker is placed.</summary>
    public static readonly Vector2 MarkerPixel = new(450, 150);

    public static void Build()
    {
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        camera.Transform.Position = new Vector3(0, 0, -10);

        var canvas = new SceneObject("Menu").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var root = canvas.RectTransform;

        var title = Element("Title", root, new Vector2(0, 700), new Vector2(900, 300)).SceneObject.AddComponent<TextLabel>();
        title.Text = "Wrapped text stays inside its box";
        title.FontSize = 72;

        var button = Element("Play", root, new Vector2(0, 200), new Vector2(500, 160));
        var buttonImage = button.SceneObject.AddComponent<Image>();
        buttonImage.Color = ButtonColor;
        button.SceneObject.AddComponent<Button>().TargetGraphic = buttonImage;
        var caption = Element("Caption", button, Vector2.Zero, new Vector2(200, 100)).SceneObject.AddComponent<TextLabel>();
        caption.Text = "PLAY";
        caption.FontSize = 64;
        // Takes the caption out of pointer hits, so that a press on the text goes to the button
        // beneath it.
        caption.RaycastTarget = false;

        AddToggle(root, new Vector2(-300, -150), isOn: true);
        AddToggle(root, new Vector2(300, -150), isOn: false);
        // Rows step down 100 units: y -400 and -500 become window rows 280 and 230.
        for (var i = 0; i < SliderValues.Length; i++) AddSlider(root, new Vector2(0, -400 - 100 * i), SliderValues[i]);

        var worldCanvas = new SceneObject("Input").AddComponent<Canvas>();
        worldCanvas.SceneObject.AddComponent<CanvasScaler>();
        worldCanvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        worldCanvas.WorldCamera = camera;
        var marker = Element("Marker", worldCanvas.RectTransform, Vector2.Zero, new Vector2(60, 60));
        marker.SceneObject.AddComponent<Image>().Color = MarkerColor;
        // Setting the world position replaces the zero offset given to Element. The z passed in is
        // the depth in front of the camera, here the canvas's default plane distance, so the
        // marker lies on the canvas plane.
        marker.Transform.Position = camera.ScreenToWorldPoint(new Vector3(MarkerPixel, Canvas.DefaultPlaneDistance));
    }

    private static void AddToggle(RectTransform root, Vector2 centre, bool isOn)
    {
        var box = Element("Toggle", root, centre, new Vector2(120, 120));
        var background = box.SceneObject.AddComponent<Image>();
        background.Color = ToggleColor;
        var check = Element("Check", box, Vector2.Zero, new Vector2(80, 80)).SceneObject.AddComponent<Image>();
        check.Color = CheckColor;
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Checkmark = check;
        // Set last, when the checkmark that shows the state is already attached.
        toggle.IsOn = isOn;
    }

    private static void AddSlider(RectTransform root, Vector2 centre, float value)
    {
        var track = Element("Slider", root, centre, new Vector2(800, 40));
        track.SceneObject.AddComponent<Image>().Color = TrackColor;
        var fill = RectTransform.Create("Fill", track);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        // With the anchors on opposite corners of the track, a zero SizeDelta adds nothing to the
        // stretched size, so the drawn fill is exactly the slider's share: 100 of 400 pixels at
        // 0.25.
        fill.SizeDelta = Vector2.Zero;
        fill.SceneObject.AddComponent<Image>().Color = FillColor;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Value = value;
    }

    private static RectTransform Element(string name, RectTransform parent, Vector2 centre, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }
}
