/*
 * Measures the engine's frame time on the scene that Build creates before the host starts its
 * loop. The host runs for the warm-up and timed frames together, without a frame limit. Two
 * components on the particle object do the rest: ParticleSeeder emits the particles once, and
 * FrameTimer starts its clock after the warm-up and prints the result when the app quits.
 * Positions, colours and counts come from BenchLayout, which the raw loop uses too, so the two
 * results can be compared.
 */
using System.Numerics;
using Pulp.Desktop.Hosting;
using Pulp.Rendering;

namespace Pulp.Desktop.FrameBench;

/// <summary>The benchmark scene built from engine objects and drawn by the desktop host, unthrottled.</summary>
internal static class EngineScene
{
    public static int Run()
    {
        var options = new DesktopOptions { Frames = BenchLayout.WarmupFrames + BenchLayout.TimedFrames, Unthrottled = true };
        using var host = new DesktopHost(options);
        Build();
        host.Run();
        return 0;
    }

    private static void Build()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        new SceneObject("Sun").AddComponent<Light>().Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.5f, 0.8f, 0);
        var sphere = MeshBuilder.Sphere(BenchLayout.SphereRadius, 32, 16);
        // Five materials are shared by all the meshes: mesh i takes material i % 5, the same
        // choice as in the raw loop.
        var materials = Enumerable.Range(0, 5).Select(i => new Material { Color = BenchLayout.MeshColor(i) }).ToArray();
        for (var i = 0; i < BenchLayout.MeshCount; i++)
        {
            var obj = new SceneObject($"Mesh {i}");
            obj.Transform.Position = BenchLayout.MeshPosition(i);
            obj.AddComponent<MeshFilter>().SharedMesh = sphere;
            obj.AddComponent<MeshRenderer>().SharedMaterial = materials[i % materials.Length];
        }
        var burst = new SceneObject("Particles");
        // Kept inactive until it is fully set up, so that the seeder emits with the settings below
        // in place.
        burst.SetActive(false);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.BurstCount = 0;
        // A lifetime of 1000 with no speed or gravity keeps the particles alive and in place, so
        // every timed frame draws the same number of them.
        particles.StartLifetime = FloatRange.Constant(1000);
        particles.StartSpeed = FloatRange.Constant(0);
        particles.GravityModifier = 0;
        particles.SizeOverLifetime = FloatRange.Constant(1);
        particles.AlphaOverLifetime = FloatRange.Constant(1);
        particles.Texture = WhitePixel(); // the raw loop draws with Raylib's white pixel too
        burst.AddComponent<ParticleSeeder>();
        burst.AddComponent<FrameTimer>();
        burst.SetActive(true);
    }

    private static Texture2D WhitePixel()
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, Color.White);
        texture.Apply();
        return texture;
    }

    /// <summary>Spreads the benchmark's particles over the view once, like the raw loop does.</summary>
    private sealed class ParticleSeeder : Component
    {
        protected override void OnCreate()
        {
            var particles = GetComponent<ParticleSystem>()!;
            // The raw loop uses the same seed and draws in the same order, so both variants get
            // the same positions.
            var random = new Random(1);
            for (var i = 0; i < BenchLayout.ParticleCount; i++)
            {
                // Emit takes no position, so the system itself is moved to each spot before it
                // emits one particle.
                particles.Transform.Position = BenchLayout.ParticlePosition(i, random);
                particles.Emit(1);
            }
            particles.Transform.Position = Vector3.Zero;
        }
    }

    private sealed class FrameTimer : Component
    {
        private readonly FrameClock clock = new();

        protected override void OnUpdate()
        {
            // Must hold in one frame only: a second Start would take the processor time afresh
            // while the stopwatch ran on, and the two figures would cover different stretches.
            if (Time.FrameCount == BenchLayout.WarmupFrames) clock.Start();
        }

        protected override void OnAppQuit() => BenchLayout.Report("engine", clock);
    }
}
