/*
 * Draws the benchmark scene straight through Raylib and prints its frame time. Everything costly
 * is prepared once before the loop: window, shader, sphere mesh, materials, transforms and
 * particle positions. The window comes before the GPU resources because they need its graphics
 * context, and for the same reason the mesh cache and shader are disposed before it closes. The
 * loop starts the clock after the warm-up frames and then only issues draw calls.
 */
using System.Numerics;
using Pulp.Desktop.Rendering;
using Raylib_cs;

namespace Pulp.Desktop.FrameBench;

/// <summary>The same picture drawn by a bare Raylib loop with the same shader: the floor the backend is measured against.</summary>
internal static class RawLoop
{
    public static unsafe int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Has to come before InitWindow, which reads the flag when it creates the window.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "raw");
        // Zero means no frame limit, so the loop's time is not padded with waiting.
        Raylib.SetTargetFPS(0);
        var shader = new LitShader();
        shader.SetFrame(new Pulp.Rendering.LightingSetup(Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f)), Pulp.Color.White, Pulp.Color.Gray), new Vector3(0, 0, -10));
        shader.SetSurface(new Pulp.Rendering.Material());
        // The same indexed sphere the engine draws, uploaded once.
        var meshes = GpuMeshes.CreateCache();
        var mesh = meshes.Get(Pulp.Rendering.MeshBuilder.Sphere(BenchLayout.SphereRadius, 32, 16));
        var materials = Enumerable.Range(0, 5).Select(i =>
        {
            var m = Raylib.LoadMaterialDefault();
            m.Shader = shader.Shader;
            // Maps is a pointer, so this writes to memory the material refers to and holds for the
            // copy that is returned; it is also why the method is unsafe.
            m.Maps[(int)MaterialMapIndex.Albedo].Color = BenchLayout.MeshColor(i).ToRaylib();
            return m;
        }).ToArray();
        // System.Numerics keeps a translation in the last row, while Raylib expects it in the last
        // column, hence the transpose.
        var transforms = Enumerable.Range(0, BenchLayout.MeshCount).Select(i => Matrix4x4.Transpose(Matrix4x4.CreateTranslation(BenchLayout.MeshPosition(i)))).ToArray();
        var random = new Random(1);
        // ToArray draws the positions once. Left as a lazy query, they would be drawn anew from
        // the random source in each frame.
        var particles = Enumerable.Range(0, BenchLayout.ParticleCount).Select(i => BenchLayout.ParticlePosition(i, random)).ToArray();
        var camera = new Camera3D(new Vector3(0, 0, -10), Vector3.Zero, Vector3.UnitY, 60, CameraProjection.Perspective);
        var white = DefaultTexture(Rlgl.GetTextureIdDefault());
        var clock = new FrameClock();
        for (var frame = 0; frame < BenchLayout.WarmupFrames + BenchLayout.TimedFrames && !Raylib.WindowShouldClose(); frame++)
        {
            if (frame == BenchLayout.WarmupFrames) clock.Start();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(127, 200, 248, 255));
            Raylib.BeginMode3D(camera);
            for (var i = 0; i < transforms.Length; i++) Raylib.DrawMesh(mesh, materials[i % materials.Length], transforms[i]);
            Rlgl.DisableDepthMask();
            foreach (var p in particles)
                Raylib.DrawBillboard(camera, white, p, 0.2f, Raylib_cs.Color.Yellow);
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
        BenchLayout.Report("raw", clock);
        meshes.Dispose();
        shader.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// Wraps a texture Raylib has already loaded, so nothing is uploaded here and there is nothing
    /// to unload.
    /// </summary>
    private static Raylib_cs.Texture2D DefaultTexture(uint id) => new() { Id = id, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
