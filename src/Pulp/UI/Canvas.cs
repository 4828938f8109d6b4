using System.Numerics;
using Pulp.Application;
using Pulp.Rendering;

namespace Pulp.UI;

/// <summary>
/// The root of a UI tree. Its rectangle covers the screen (or its camera's view) in canvas units, or, in world
/// space, the size its own rectangle transform gives. Canvases draw after the 3D cameras, lowest
/// <see cref="SortOrder"/> first, overlay canvases above camera and world canvases; inside a canvas sibling order
/// is draw order. A canvas below another canvas is drawn as part of its parent.
/// </summary>
public sealed class Canvas : Component, ICanvasLayer
{
    public const float DefaultPlaneDistance = 100f;

    // Keeps every overlay canvas above every camera or world canvas, whatever their sort orders.
    private const int OverlayBand = 1 << 20;
    private const int SortOrderLimit = OverlayBand / 2 - 1;

    private CanvasRenderMode renderMode;
    private Camera? worldCamera;
    private float planeDistance = DefaultPlaneDistance;
    private int sortOrder;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set { renderMode = value; UpdatePlacement(); }
    }

    /// <summary>The camera a screen-space-camera canvas faces, and the one a world canvas is seen and hit through.</summary>
    public Camera? WorldCamera
    {
        get => worldCamera;
        set { worldCamera = value; UpdatePlacement(); }
    }

    /// <summary>Distance in front of the render camera at which a screen-space-camera canvas stands.</summary>
    public float PlaneDistance
    {
        get => planeDistance;
        set { planeDistance = value; UpdatePlacement(); }
    }

    /// <summary>Draw and hit order among canvases of the same kind; higher is on top.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set => sortOrder = Math.Clamp(value, -SortOrderLimit, SortOrderLimit);
    }

    public RectTransform RectTransform => RectTransform.Require(SceneObject);

    /// <summary>False for a canvas nested below another one: it is drawn as part of that canvas.</summary>
    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The render mode in effect: a screen-space-camera canvas without a live camera draws as an overlay.</summary>
    public CanvasRenderMode EffectiveMode =>
        renderMode == CanvasRenderMode.ScreenSpaceCamera && !Alive(worldCamera) ? CanvasRenderMode.ScreenSpaceOverlay : renderMode;

    /// <summary>Screen pixels covered by a screen-space canvas: its camera's view, or the play area.</summary>
    public Rect PixelRect => EffectiveMode == CanvasRenderMode.ScreenSpaceCamera ? worldCamera!.PixelRect : AppInfo.PlayArea.AsRect;

    /// <summary>Screen pixels per canvas unit (from the canvas scaler, 1 without one); world canvases use 1.</summary>
    public float ScaleFactor =>
        EffectiveMode != CanvasRenderMode.WorldSpace && GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFactorFor(PixelRect.Size) : 1f;

    int ICanvasLayer.SortOrder => EffectiveMode == CanvasRenderMode.ScreenSpaceOverlay ? sortOrder + OverlayBand : sortOrder;

    /// <summary>Drawn this frame: an enabled root canvas of the running engine.</summary>
    public bool IsVisible => IsActiveAndEnabled && IsRootCanvas && ReferenceEquals(SceneObject.Engine, Engine.Current);

    private static readonly Comparison<Canvas> BySortOrder = static (a, b) => ((ICanvasLayer)a).SortOrder.CompareTo(((ICanvasLayer)b).SortOrder);

    /// <summary>Root canvases of the running engine, bottom first.</summary>
    public static List<Canvas> InDrawOrder()
    {
        var visible = new List<Canvas>();
        CollectInDrawOrder(visible);
        return visible;
    }

    /// <summary>Fills <paramref name="into"/> with <see cref="InDrawOrder"/>, without allocating, for callers that ask every frame.</summary>
    public static void CollectInDrawOrder(List<Canvas> into)
    {
        into.Clear();
        foreach (var canvas in EngineRegistry<Canvas>.Current)
            if (canvas.IsVisible) into.Add(canvas);
        // Canvases of equal order keep the order they were enabled in.
        StableSort.InsertionSort(into, BySortOrder);
    }

    /// <summary>Fits the root rectangle to the screen or camera view and places the canvas in the world to match.</summary>
    public void UpdatePlacement()
    {
        if (!IsAlive || !IsRootCanvas) return;
        var mode = EffectiveMode;
        if (mode == CanvasRenderMode.WorldSpace) return;
        var pixels = PixelRect;
        var scale = ScaleFactor;
        var root = RectTransform;
        root.Pivot = new Vector2(0.5f);
        root.SizeDelta = pixels.Size / scale;
        if (mode == CanvasRenderMode.ScreenSpaceOverlay) Place(new Vector3(pixels.Center, 0f), Quaternion.Identity, scale);
        else PlaceBeforeCamera(worldCamera!, scale);
    }

    /// <summary>Maps this canvas's own space to screen pixels; null for a world canvas no camera sees.</summary>
    internal Matrix3x2? RootToScreen()
    {
        if (EffectiveMode == CanvasRenderMode.WorldSpace) return ProjectedRoot();
        var pixels = PixelRect;
        return Matrix3x2.CreateScale(ScaleFactor) * Matrix3x2.CreateTranslation(pixels.Center);
    }

    public void Draw(ICanvasRenderer canvas)
    {
        UpdatePlacement();
        CanvasPainter.Paint(this, canvas);
    }

    protected internal override void OnCreate() => RectTransform.Require(SceneObject);

    protected internal override void OnEnable()
    {
        EngineRegistry<Canvas>.Add(this);
        CanvasLayers.Register(this);
        PointerEventSystem.Of(SceneObject.Engine);
        UpdatePlacement();
    }

    protected internal override void OnDisable()
    {
        EngineRegistry<Canvas>.Remove(this);
        CanvasLayers.Unregister(this);
    }

    private void PlaceBeforeCamera(Camera camera, float scale)
    {
        var centre = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, planeDistance));
        var top = camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, planeDistance));
        var worldPerPixel = Vector3.Distance(centre, top) / (camera.PixelRect.Height * 0.5f);
        Place(centre, camera.Transform.Rotation, worldPerPixel * scale);
    }

    // Writes only what changed: every transform write marks the whole UI tree below for recomputation.
    private void Place(Vector3 position, Quaternion rotation, float scale)
    {
        var transform = Transform;
        if (transform.Position != position) transform.Position = position;
        if (transform.Rotation != rotation) transform.Rotation = rotation;
        var parentScale = transform.Parent?.LossyScale ?? Vector3.One;
        var localScale = new Vector3(scale / parentScale.X, scale / parentScale.Y, scale / parentScale.Z);
        if (transform.LocalScale != localScale) transform.LocalScale = localScale;
    }

    /// <summary>A world canvas's plane as seen by its camera, taken as affine (exact while it faces the camera).</summary>
    private Matrix3x2? ProjectedRoot()
    {
        var camera = Alive(worldCamera) ? worldCamera! : Camera.FirstEnabled;
        if (camera is null) return null;
        Vector2 ToScreen(Vector3 local)
        {
            var p = camera.WorldToScreenPoint(Transform.TransformPoint(local));
            return new Vector2(p.X, p.Y);
        }
        var origin = ToScreen(Vector3.Zero);
        var x = ToScreen(Vector3.UnitX) - origin;
        var y = ToScreen(Vector3.UnitY) - origin;
        return new Matrix3x2(x.X, x.Y, y.X, y.Y, origin.X, origin.Y);
    }
}
