using System.Numerics;
using Pulp;
using Pulp.Rendering;
using SliceAndBlend.Content.Fruits;

namespace SliceAndBlend.Content.Level;

/// <summary>The soft sky behind the play field: a gradient backdrop far behind the plane, with a few clouds.</summary>
public static class Sky
{
    public static readonly Color Top = Color.FromHex("#6EC6FF");
    public static readonly Color Bottom = Color.FromHex("#FFF1D6");

    private const float Depth = 14f;

    /// <summary>The part of the panel's depth the gradient spans: the play field's height, before the 3.1 stretch.</summary>
    private const float FieldDepth = 8.6f;

    /// <summary>
    /// Local width of the panel: the board's backdrop scale (width with the play area's aspect) makes it some 112
    /// units wide, enough to fill a window four times as wide as high beside the play strip.
    /// </summary>
    private const float Width = 100f;

    /// <summary>
    /// A flat panel lying in its local x-z plane, stood up to face the camera, so that the board's backdrop scale
    /// (width with the play area's aspect, depth 3.1) stretches it over the whole view.
    /// </summary>
    public static Transform Backdrop(Transform parent)
    {
        var obj = new SceneObject("Sky Backdrop", parent) { Layer = GameLayers.Sky };
        obj.Transform.LocalPosition = new Vector3(0, 0, 12);
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        // Tall enough that the blender's close-up, looking down, still sees sky below the field.
        var panel = Shapes.Painted(MeshBuilder.Box(new Vector3(Width, 0.05f, Depth), 12), (p, _) =>
            Color.Lerp(Bottom, Top, MathF.Pow(Math.Clamp(p.Z / FieldDepth + 0.55f, 0, 1), 0.8f)));
        FruitTemplates.Show(obj, panel, Materials.Unlit("Sky", Color.White));
        Clouds(parent);
        return obj.Transform;
    }

    private static void Clouds(Transform parent)
    {
        var material = Materials.Unlit("Cloud", Color.White.WithAlpha(0.85f));
        (Vector3 Position, float Scale, int Layer)[] clouds =
        [
            (new(-3.6f, 6.4f, 10), 1.3f, GameLayers.Sky), (new(4.2f, 4.2f, 10), 1f, GameLayers.Sky), (new(-1f, 9f, 11), 1.6f, GameLayers.Sky),
            // Out beside the play strip of a wider window.
            (new(-9.5f, 7.6f, 10), 1.4f, GameLayers.SkyAround), (new(10.5f, 5.2f, 10), 1.2f, GameLayers.SkyAround),
            (new(-14.5f, 3.6f, 10), 1f, GameLayers.SkyAround), (new(15.5f, 9.2f, 11), 1.6f, GameLayers.SkyAround),
        ];
        var puff = Shapes.Merge("Cloud",
            MeshBuilder.Ellipsoid(new Vector3(0.9f, 0.55f, 0.3f), 20, 10),
            Shapes.Moved(MeshBuilder.Ellipsoid(new Vector3(0.6f, 0.5f, 0.3f), 20, 10), Matrix4x4.CreateTranslation(-0.8f, -0.15f, 0)),
            Shapes.Moved(MeshBuilder.Ellipsoid(new Vector3(0.7f, 0.45f, 0.3f), 20, 10), Matrix4x4.CreateTranslation(0.85f, -0.1f, 0)));
        foreach (var (position, scale, layer) in clouds)
        {
            var cloud = new SceneObject("Cloud", parent) { Layer = layer };
            cloud.Transform.LocalPosition = position;
            cloud.Transform.LocalScale = new Vector3(scale);
            FruitTemplates.Show(cloud, puff, material);
        }
    }

    /// <summary>
    /// A camera that fills the window around the play area with the sky's colour before anything else is drawn, for the
    /// frames of a level load in which no game scene, and so no sky, is there.
    /// </summary>
    public static void WindowBackdrop()
    {
        var obj = new SceneObject("Window Backdrop");
        var camera = obj.AddComponent<Camera>();
        obj.AddComponent<SurroundingView>();
        camera.Depth = -100;
        camera.CullingMask = 0;
        camera.BackgroundColor = Top;
    }

    /// <summary>
    /// A camera over the whole window, drawn just before <paramref name="camera"/> from the same place, that shows only
    /// the sky: around a play area smaller than the window the scene's sky carries on, and nothing else is seen there.
    /// </summary>
    public static void AroundPlayArea(Camera camera)
    {
        var obj = new SceneObject(camera.SceneObject.Name + " Sky", camera.Transform);
        var sky = obj.AddComponent<Camera>();
        obj.AddComponent<SurroundingView>().Follows = camera;
        sky.Depth = camera.Depth - 0.5f;
        sky.CullingMask = GameLayers.Mask(GameLayers.Sky, GameLayers.SkyAround);
        sky.BackgroundColor = camera.BackgroundColor;
        camera.CullingMask &= ~GameLayers.Mask(GameLayers.SkyAround);
    }
}
