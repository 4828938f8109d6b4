namespace Pulp.Rendering;

/// <summary>
/// The render phase: every enabled camera in depth order draws the renderers on its culling layers (opaque first,
/// then transparent far to near), then every canvas layer draws on top.
/// </summary>
public sealed class RenderModule(IRenderBackend backend) : IEngineModule
{
    public IRenderBackend Backend { get; } = backend;

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Render) return;
        Backend.BeginFrame();
        var lighting = RenderSettings.Current;
        foreach (var camera in Camera.AllEnabled)
        {
            Backend.BeginCamera(camera, lighting);
            foreach (var renderer in VisibleRenderers(camera)) renderer.Draw(Backend, camera);
            Backend.EndCamera();
        }
        Backend.BeginCanvases();
        CanvasLayers.DrawAll(Backend.Canvas);
        Backend.EndFrame();
    }

    private static IEnumerable<Renderer> VisibleRenderers(Camera camera)
    {
        var drawn = EngineRegistry<Renderer>.Current.Where(r => r.IsActiveAndEnabled && camera.Draws(r.SceneObject.Layer)).ToList();
        var eye = camera.Transform.Position;
        return drawn.Where(r => !r.IsTransparent)
            .Concat(drawn.Where(r => r.IsTransparent)
                .OrderBy(r => r.SortingOrder)
                .ThenByDescending(r => System.Numerics.Vector3.DistanceSquared(r.SortPosition, eye)));
    }
}
