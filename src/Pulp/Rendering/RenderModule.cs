using System.Numerics;
using System.Runtime.InteropServices;

namespace Pulp.Rendering;

/// <summary>
/// The render phase: every enabled camera in depth order draws the renderers on its culling layers (opaque first,
/// then transparent far to near) that lie at least in part within its view, then every canvas layer draws on top. A
/// camera that a later one clears over is not drawn at all. Its lists are kept from frame to frame.
/// </summary>
public sealed class RenderModule(IRenderBackend backend) : IEngineModule
{
    /// <summary>By sorting order, then far to near; equal ones keep the order they were enabled in.</summary>
    private static readonly Comparison<(Renderer Renderer, float Distance, int Index)> BackToFront = static (a, b) =>
        a.Renderer.SortingOrder != b.Renderer.SortingOrder ? a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder)
        : a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance)
        : a.Index.CompareTo(b.Index);

    private readonly List<Camera> cameras = new();
    private readonly List<(Renderer Renderer, float Distance, int Index)> transparent = new();

    public IRenderBackend Backend { get; } = backend;

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Render) return;
        Backend.BeginFrame();
        var lighting = RenderSettings.Current;
        Camera.CollectEnabled(cameras);
        for (var i = 0; i < cameras.Count; i++)
        {
            if (HiddenByLater(i)) continue;
            var camera = cameras[i];
            Backend.BeginCamera(camera, lighting);
            Draw(camera);
            Backend.EndCamera();
        }
        Backend.BeginCanvases();
        CanvasLayers.DrawAll(Backend.Canvas);
        Backend.EndFrame();
    }

    private bool HiddenByLater(int index)
    {
        for (var later = index + 1; later < cameras.Count; later++)
            if (cameras[later].Hides(cameras[index])) return true;
        return false;
    }

    private void Draw(Camera camera)
    {
        var eye = camera.Transform.Position;
        var view = camera.Frustum;
        transparent.Clear();
        foreach (var renderer in EngineRegistry<Renderer>.Current)
        {
            if (!renderer.IsActiveAndEnabled || !camera.Draws(renderer.SceneObject.Layer)) continue;
            if (renderer.WorldBounds is { } bounds && !view.Intersects(bounds)) continue;
            if (renderer.IsTransparent) transparent.Add((renderer, Vector3.DistanceSquared(renderer.SortPosition, eye), transparent.Count));
            else renderer.Draw(Backend, camera);
        }
        CollectionsMarshal.AsSpan(transparent).Sort(BackToFront);
        foreach (var (renderer, _, _) in transparent) renderer.Draw(Backend, camera);
    }
}
