using System.Numerics;
using Pulp.Application;

namespace Pulp.Rendering;

/// <summary>
/// A view into the world. Looks along its object's forward (+z) with x right and y up on screen.
/// Viewport points are 0..1 across this camera's <see cref="Rect"/>; screen points are pixels from the window's
/// bottom-left; the z of either is the distance in front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView = 60f;
    public bool Orthographic;
    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float OrthographicSize = 5f;
    public float NearClipPlane = 0.3f;
    public float FarClipPlane = 1000f;
    /// <summary>Cameras draw in increasing depth; a later one draws over an earlier one.</summary>
    public float Depth;
    public CameraClearMode ClearMode = CameraClearMode.Color;
    public Color BackgroundColor = Color.FromHex("#7FC8F8");
    /// <summary>Bit i set draws objects on layer i.</summary>
    public int CullingMask = -1;
    /// <summary>The part of the play area (or of the window, with <see cref="FillsWindow"/>) drawn to, normalised 0..1 from the bottom-left.</summary>
    public Rect Rect = Rect.Unit;
    /// <summary>Places <see cref="Rect"/> in the whole window rather than in the play area: for what is seen beside it.</summary>
    public bool FillsWindow;

    private static readonly Comparison<Camera> ByDepth = static (a, b) => a.Depth.CompareTo(b.Depth);

    /// <summary>Enabled cameras on active objects in draw order: by depth, then by when they were enabled.</summary>
    public static IReadOnlyList<Camera> AllEnabled
    {
        get
        {
            var cameras = new List<Camera>();
            CollectEnabled(cameras);
            return cameras;
        }
    }

    /// <summary>The first of <see cref="AllEnabled"/>, or null, found without building the list.</summary>
    public static Camera? FirstEnabled
    {
        get
        {
            Camera? first = null;
            foreach (var camera in EngineRegistry<Camera>.Current)
                if (first is null || camera.Depth < first.Depth) first = camera;
            return first;
        }
    }

    /// <summary>Fills <paramref name="into"/> with <see cref="AllEnabled"/>, without allocating, for callers that ask every frame.</summary>
    public static void CollectEnabled(List<Camera> into)
    {
        into.Clear();
        into.AddRange(EngineRegistry<Camera>.Current);
        StableSort.InsertionSort(into, ByDepth);
    }

    public Rect PixelRect
    {
        get
        {
            var area = FillsWindow ? AppInfo.Window : AppInfo.PlayArea;
            return new Rect(area.X + Rect.X * area.Width, area.Y + Rect.Y * area.Height, Rect.Width * area.Width, Rect.Height * area.Height);
        }
    }
    public float Aspect => PixelRect.Height > 0 ? PixelRect.Width / PixelRect.Height : 1f;

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Whether this camera, drawn after <paramref name="earlier"/>, clears every pixel that one would draw.</summary>
    public bool Hides(Camera earlier) => ClearMode == CameraClearMode.Color && PixelRect.Contains(earlier.PixelRect);

    /// <summary>World to view space: camera at the origin looking along +z, y up, scale ignored.</summary>
    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToView);
        var (halfWidth, halfHeight) = HalfExtentsAt(view.Z);
        return new Vector3(0.5f + view.X / (2 * halfWidth), 0.5f + view.Y / (2 * halfHeight), view.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(viewport.Z);
        var view = new Vector3((viewport.X - 0.5f) * 2 * halfWidth, (viewport.Y - 0.5f) * 2 * halfHeight, viewport.Z);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var pixels = PixelRect;
        return new Vector3(pixels.X + viewport.X * pixels.Width, pixels.Y + viewport.Y * pixels.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var pixels = PixelRect;
        return new Vector3((screen.X - pixels.X) / pixels.Width, (screen.Y - pixels.Y) / pixels.Height, screen.Z);
    }

    /// <summary>The ray from the near plane through the viewport point (its z is ignored).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var near = ViewportToWorldPoint(viewport with { Z = NearClipPlane });
        var direction = Orthographic ? Transform.Forward : near - Transform.Position;
        return new Ray(near, direction);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>Projection into clip space for a view space with +z forward; depth maps near..far to -1..1.</summary>
    public Matrix4x4 ViewToClip
    {
        get
        {
            float n = NearClipPlane, f = FarClipPlane;
            var (w, h) = HalfExtentsAt(1f);
            if (Orthographic)
            {
                (w, h) = HalfExtentsAt(0f);
                return new Matrix4x4(
                    1 / w, 0, 0, 0,
                    0, 1 / h, 0, 0,
                    0, 0, 2 / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            return new Matrix4x4(
                1 / w, 0, 0, 0,
                0, 1 / h, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2 * f * n / (f - n), 0);
        }
    }

    /// <summary>What this camera sees, in world space.</summary>
    public Frustum Frustum => new(WorldToView * ViewToClip);

    /// <summary>Half width and height of the view's cross-section at distance <paramref name="depth"/>.</summary>
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float depth)
    {
        var halfHeight = Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * MathF.PI / 360f);
        return (halfHeight * Aspect, halfHeight);
    }

    protected internal override void OnEnable() => EngineRegistry<Camera>.Add(this);

    protected internal override void OnDisable() => EngineRegistry<Camera>.Remove(this);
}
