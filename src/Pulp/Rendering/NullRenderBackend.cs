/*
 * Turns the draw calls of a frame into lists and counters that can be read back afterwards.
 * BeginFrame empties them, BeginCamera sets the camera that DrawMesh pairs with its mesh until
 * EndCamera, and canvas drawing goes to the recorder behind Canvas. Results stay readable after
 * EndFrame, until the next BeginFrame.
 */
using System.Numerics;

namespace Pulp.Rendering;

/// <summary>A backend with no display: counts what each frame would draw, for headless runs and tests.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    private readonly RecordingCanvasRenderer canvas = new();

    /// <summary>
    /// Same instance as RecordingCanvas, typed for drawing code; the other property exposes the
    /// recorded calls.
    /// </summary>
    public ICanvasRenderer Canvas => canvas;
    public RecordingCanvasRenderer RecordingCanvas => canvas;
    public int FramesRendered { get; private set; }
    /// <summary>Cameras drawn in the last frame, in order.</summary>
    public List<Camera> Cameras { get; } = [];
    /// <summary>Meshes drawn in the last frame with the camera that drew them.</summary>
    public List<(Camera Camera, Mesh Mesh, Material Material)> Meshes { get; } = [];
    public List<Billboard> Billboards { get; } = [];
    public int QuadCount { get; private set; }
    public int StripCount { get; private set; }
    public List<string> Texts { get; } = [];

    private Camera? current;

    public void BeginFrame()
    {
        // Emptied in place, so a reference kept from an earlier frame loses its contents too; copy
        // a list to compare frames. FramesRendered is left alone because it counts across frames.
        Cameras.Clear();
        Meshes.Clear();
        Texts.Clear();
        Billboards.Clear();
        QuadCount = StripCount = 0;
        canvas.BeginFrame();
    }

    public void BeginCamera(Camera camera, LightingSetup lighting)
    {
        current = camera;
        Cameras.Add(camera);
    }

    /// <summary>
    /// Needs an open camera: outside BeginCamera and EndCamera, current is null and the entry would
    /// hold a null Camera despite its type.
    /// </summary>
    public void DrawMesh(Mesh mesh, Material material, Matrix4x4 localToWorld) => Meshes.Add((current!, mesh, material));
    public void DrawBillboards(ReadOnlySpan<Billboard> billboards, Texture2D? texture, MaterialBlend blend) => Billboards.AddRange(billboards);
    public void DrawQuad(Matrix4x4 localToWorld, Rect localRect, Rect uv, Texture2D? texture, Color color) => QuadCount++;
    public void DrawStrip(ReadOnlySpan<StripVertex> vertices, Texture2D? texture) => StripCount++;
    public void DrawText(string text, TextStyle style, Matrix4x4 localToWorld) => Texts.Add(text);
    public void EndCamera() => current = null;
    public void BeginCanvases() { }
    public void EndFrame() => FramesRendered++;
}
