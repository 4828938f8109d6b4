using System.Numerics;

namespace Pulp.Rendering;

/// <summary>
/// What the renderer module asks of a graphics backend each frame: per camera, meshes and effect geometry in world
/// space; after all cameras, 2D canvases through <see cref="Canvas"/>.
/// </summary>
public interface IRenderBackend
{
    ICanvasRenderer Canvas { get; }

    void BeginFrame();
    void BeginCamera(Camera camera, LightingSetup lighting);
    void DrawMesh(Mesh mesh, Material material, Matrix4x4 localToWorld);
    /// <summary>Camera-facing squares (particles).</summary>
    void DrawBillboards(ReadOnlySpan<Billboard> billboards, Texture2D? texture, MaterialBlend blend);
    /// <summary>A flat textured rectangle in the XY plane of <paramref name="localToWorld"/> (sprites).</summary>
    void DrawQuad(Matrix4x4 localToWorld, Rect localRect, Rect uv, Texture2D? texture, Color color);
    /// <summary>A triangle strip in world space with per-vertex colours (trails).</summary>
    void DrawStrip(ReadOnlySpan<StripVertex> vertices, Texture2D? texture);
    /// <summary>Text in the XY plane of <paramref name="localToWorld"/>; the style's size is the line height in world units.</summary>
    void DrawText(string text, TextStyle style, Matrix4x4 localToWorld);
    void EndCamera();
    /// <summary>After the last camera: switches to 2D drawing through <see cref="Canvas"/>.</summary>
    void BeginCanvases();
    void EndFrame();
}

public readonly record struct Billboard(Vector3 Position, float Size, Color Color, float RotationDegrees = 0f);

public readonly record struct StripVertex(Vector3 Position, Vector2 Uv, Color Color);
