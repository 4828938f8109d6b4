/*
 * Drives a frame through Raylib's low-level GL layer. The expected order is BeginFrame, then for
 * each camera BeginCamera, its draws and EndCamera, then BeginCanvases, canvas drawing and
 * EndFrame. Meshes are drawn at once, while effects and text queue vertices in a shared batch, so
 * the batch is flushed before GL state changes that would affect it. Methods that change blending,
 * culling or depth writes restore them, because later draws assume the defaults. World text and
 * the canvas share the font, texture and layout caches.
 */
using System.Numerics;
using Pulp.Application;
using Pulp.Rendering;
using Raylib_cs;
using PulpMaterial = Pulp.Rendering.Material;
using PulpMesh = Pulp.Rendering.Mesh;
using PulpTexture = Pulp.Rendering.Texture2D;

namespace Pulp.Desktop.Rendering;

/// <summary>
/// Draws frames into the Raylib window. Each camera gets its viewport, its clear and its own projection; meshes go
/// through <see cref="LitShader"/>, effects through Raylib's unlit batch. Must be created after the window opens.
/// </summary>
internal sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    // Our front faces wind clockwise on screen (x right, y up, z into the screen), which GL calls back faces.
    private const int CullGlFrontFaces = 0;
    private const int CullGlBackFaces = 1;

    private readonly GpuCache<PulpMesh, Raylib_cs.Mesh> meshes = GpuMeshes.CreateCache();
    private readonly GpuTextureCache textures = new();
    private readonly FontCache fonts = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the GL context must already exist
    /// when the object is created.
    /// </summary>
    private readonly LitShader shader = new();
    private readonly FrameCache<TextLayout.Key, Raylib_cs.Font, PlacedGlyph[]> placedTexts = new(TextLayout.Place);
    private readonly RaylibCanvasRenderer canvas;
    /// <summary>
    /// One material serves every mesh; DrawMesh rewrites its albedo map before each draw. It is a
    /// struct and not readonly, so that its shader can be replaced in the constructor.
    /// </summary>
    private Raylib_cs.Material material;
    /// <summary>
    /// Set only between BeginCamera and EndCamera.
    /// </summary>
    private Camera? camera;

    public RaylibRenderBackend()
    {
        canvas = new RaylibCanvasRenderer(textures, fonts, placedTexts);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    public ICanvasRenderer Canvas => canvas;

    public RenderStats Stats { get; } = new();

    /// <summary>Set to save the next frame, just before it is shown, as a PNG at this path.</summary>
    public string? CapturePath { get; set; }

    public void BeginFrame()
    {
        Stats.BeginFrame();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    public void BeginCamera(Camera cam, LightingSetup lighting)
    {
        camera = cam;
        // Vertices queued earlier must be drawn with the old viewport and matrices.
        Rlgl.DrawRenderBatchActive();
        var (x, y, w, h) = FramebufferRect(cam.PixelRect);
        Rlgl.Viewport(x, y, w, h);
        Clear(cam, x, y, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Saves the window's projection, which EndCamera pops; the two calls must therefore be
        // paired.
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(cam.ViewToClip.ToRaylib());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(cam.WorldToView.ToRaylib());
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullGlFrontFaces);
        shader.SetFrame(lighting, cam.Transform.Position);
    }

    public unsafe void DrawMesh(PulpMesh mesh, PulpMaterial surface, Matrix4x4 localToWorld)
    {
        if (mesh.VertexCount == 0 || mesh.Triangles.Length == 0) return;
        var gpu = meshes.Get(mesh);
        // Without a texture, Raylib's default white one lets the surface colour through unchanged.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = surface.MainTexture is { } texture ? textures.Get(texture) : DefaultTexture();
        material.Maps[(int)MaterialMapIndex.Albedo].Color = surface.Color.ToRaylib();
        shader.SetSurface(surface);
        // Effects flush the batch when they end, so nothing batched is pending here.
        var transparent = surface.IsTransparent;
        // Transparent surfaces are still depth-tested but write no depth, so they do not hide what
        // is drawn behind them later.
        if (transparent) Rlgl.DisableDepthMask();
        if (surface.Blend == MaterialBlend.Additive) Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
        // This draws immediately rather than queueing, so the blend and depth settings need only
        // surround this call.
        Raylib.DrawMesh(gpu, material, localToWorld.ToRaylib());
        Stats.Mesh(mesh.VertexCount);
        if (surface.Blend == MaterialBlend.Additive) Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        if (transparent) Rlgl.EnableDepthMask();
    }

    public void DrawBillboards(ReadOnlySpan<Billboard> billboards, PulpTexture? texture, MaterialBlend blend)
    {
        // Billboards take their orientation from the camera's axes, so outside a camera there is
        // nothing to face.
        if (camera is null) return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var id = textures.Id(texture);
        BeginEffects(blend);
        foreach (var b in billboards)
        {
            var half = b.Size * 0.5f;
            var (sin, cos) = MathF.SinCos(b.RotationDegrees * MathF.PI / 180);
            // Rotates the camera's right and up axes within the view plane. At 90 degrees r points
            // along up and u along minus right, a counterclockwise turn on screen; a size of 2
            // gives half-axes of length 1.
            var r = (right * cos + up * sin) * half;
            var u = (up * cos - right * sin) * half;
            ImmediateGeometry.Quad(id,
                new BatchVertex(b.Position - r + u, new Vector2(0, 0), b.Color),
                new BatchVertex(b.Position - r - u, new Vector2(0, 1), b.Color),
                new BatchVertex(b.Position + r - u, new Vector2(1, 1), b.Color),
                new BatchVertex(b.Position + r + u, new Vector2(1, 0), b.Color));
        }
        EndEffects(blend);
    }

    public void DrawQuad(Matrix4x4 localToWorld, Rect localRect, Rect uv, PulpTexture? texture, Pulp.Color color)
    {
        // Corners are transformed on the CPU, so the batch receives world positions and the camera
        // matrices do the rest.
        Vector3 P(float x, float y) => Vector3.Transform(new Vector3(x, y, 0), localToWorld);
        BeginEffects(MaterialBlend.Transparent);
        ImmediateGeometry.Quad(textures.Id(texture),
            new BatchVertex(P(localRect.X, localRect.Max.Y), new Vector2(uv.X, 1 - uv.Max.Y), color),
            new BatchVertex(P(localRect.X, localRect.Y), new Vector2(uv.X, 1 - uv.Y), color),
            new BatchVertex(P(localRect.Max.X, localRect.Y), new Vector2(uv.Max.X, 1 - uv.Y), color),
            new BatchVertex(P(localRect.Max.X, localRect.Max.Y), new Vector2(uv.Max.X, 1 - uv.Max.Y), color));
        EndEffects(MaterialBlend.Transparent);
    }

    public void DrawStrip(ReadOnlySpan<StripVertex> vertices, PulpTexture? texture)
    {
        var id = textures.Id(texture);
        BeginEffects(MaterialBlend.Transparent);
        // Vertices come in pairs across the strip, and each quad shares a pair with the next. Six
        // vertices give quads (0, 1, 3, 2) and (2, 3, 5, 4); the last two are swapped to go round
        // the outline. Fewer than four draw nothing, and an odd last vertex is ignored.
        for (var i = 0; i + 3 < vertices.Length; i += 2)
            ImmediateGeometry.Quad(id, Batch(vertices[i]), Batch(vertices[i + 1]), Batch(vertices[i + 3]), Batch(vertices[i + 2]));
        EndEffects(MaterialBlend.Transparent);
    }

    public void DrawText(string text, TextStyle style, Matrix4x4 localToWorld)
    {
        // The raster size is fixed because the layout rescales glyphs to style.Size, and
        // localToWorld sets their size in the world.
        var font = fonts.Get(style.Font, 64);
        float w = font.Texture.Width, h = font.Texture.Height;
        BeginEffects(MaterialBlend.Transparent);
        foreach (var glyph in placedTexts.Get(TextLayout.Key.Of(font, text, style, default), font))
        {
            var d = glyph.Destination;
            var s = glyph.Source;
            Vector3 P(float x, float y) => Vector3.Transform(new Vector3(x, y, 0), localToWorld);
            // Source rectangles already count down from the atlas's top, so v needs no flip here.
            ImmediateGeometry.Quad(font.Texture.Id,
                new BatchVertex(P(d.X, d.Max.Y), new Vector2(s.X / w, s.Y / h), style.Color),
                new BatchVertex(P(d.X, d.Y), new Vector2(s.X / w, (s.Y + s.Height) / h), style.Color),
                new BatchVertex(P(d.Max.X, d.Y), new Vector2((s.X + s.Width) / w, (s.Y + s.Height) / h), style.Color),
                new BatchVertex(P(d.Max.X, d.Max.Y), new Vector2((s.X + s.Width) / w, s.Y / h), style.Color));
        }
        EndEffects(MaterialBlend.Transparent);
    }

    public void EndCamera()
    {
        // Flushes while this camera's matrices and viewport still apply; everything after it
        // returns to the window's 2D setup.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullGlBackFaces);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        // A framebuffer 1600 pixels wide over an 800-point window gives an x scale of 2. The Max
        // calls avoid dividing by zero when the window size is zero.
        Rlgl.LoadIdentity();
        // Window points to framebuffer pixels on high-density displays, as Raylib's own 2D drawing expects.
        Rlgl.MultMatrixf(Matrix4x4.CreateScale(Raylib.GetRenderWidth() / (float)Math.Max(AppInfo.ScreenWidth, 1),
            Raylib.GetRenderHeight() / (float)Math.Max(AppInfo.ScreenHeight, 1), 1));
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        camera = null;
    }

    public void BeginCanvases() => canvas.Begin();

    public void EndFrame()
    {
        // Flushes the canvas, so the capture and the swap below include it.
        canvas.End();
        placedTexts.EndFrame();
        if (CapturePath is { } path)
        {
            ScreenCapture.Save(path);
            // Cleared after saving, so one request captures one frame.
            CapturePath = null;
        }
        // Called after any capture, so the time spent saving counts as drawing and not as swap.
        Stats.BeginSwap();
        Raylib.EndDrawing();
        Stats.EndSwap();
    }

    /// <summary>
    /// The caches and the shader release GPU objects, so this must run while the window's context
    /// still exists.
    /// </summary>
    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        fonts.Dispose();
        shader.Dispose();
    }

    /// <summary>
    /// Only describes a texture that Raylib owns, so it must not be unloaded.
    /// </summary>
    private static Raylib_cs.Texture2D DefaultTexture() =>
        new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private static BatchVertex Batch(StripVertex v) => new(v.Position, v.Uv, v.Color);

    private static void BeginEffects(MaterialBlend blend)
    {
        // Flushes first so that earlier vertices keep their own state. Depth testing stays as it
        // was, so meshes in front still hide effects.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        if (blend == MaterialBlend.Additive) Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
    }

    private static void EndEffects(MaterialBlend blend)
    {
        // The effect's vertices must be drawn before its state is undone. This also leaves the
        // batch empty, which DrawMesh counts on.
        Rlgl.DrawRenderBatchActive();
        if (blend == MaterialBlend.Additive) Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Clear(Camera cam, int x, int y, int w, int h)
    {
        if (cam.ClearMode == CameraClearMode.Nothing) return;
        // A GL clear ignores the viewport but respects the scissor, so this confines it to the
        // camera's own rectangle.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var (r, g, b, a) = cam.BackgroundColor.ToBytes();
        Rlgl.ClearColor(r, g, b, a);
        var depthOnly = cam.ClearMode == CameraClearMode.DepthOnly;
        // ClearScreenBuffers clears colour and depth together, so masking colour writes leaves
        // only the depth clear. That clear also needs depth writes on, one reason the draw methods
        // restore the depth mask.
        if (depthOnly) Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        if (depthOnly) Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    /// <summary>A rectangle in window points (bottom-left origin) as framebuffer pixels, which GL also counts from the bottom-left.</summary>
    private static (int X, int Y, int W, int H) FramebufferRect(Rect pixels)
    {
        // One scale, taken from the width, serves both axes, and a zero window width falls back to
        // 1. Halves round to even: at a scale of 1.5, a width of 101 gives 151.5 and becomes 152,
        // while 103 gives 154.5 and becomes 154.
        var scale = AppInfo.ScreenWidth > 0 ? (float)Raylib.GetRenderWidth() / AppInfo.ScreenWidth : 1f;
        return ((int)MathF.Round(pixels.X * scale), (int)MathF.Round(pixels.Y * scale),
            (int)MathF.Round(pixels.Width * scale), (int)MathF.Round(pixels.Height * scale));
    }
}
