using System.Numerics;

namespace Pulp.Desktop.FrameBench;

/// <summary>Where both variants put their meshes and particles, and how many frames they time.</summary>
internal static class BenchLayout
{
    public const int MeshCount = 300;
    public const int ParticleCount = 500;
    public const int WarmupFrames = 60;
    public const int TimedFrames = 400;
    public const float SphereRadius = 0.3f;

    public static Vector3 MeshPosition(int i) => new((i % 15 - 7) * 0.45f, (i / 15 - 10) * 0.55f, 2 + i % 3);

    public static Pulp.Color MeshColor(int i) => Pulp.Color.FromHex(Palette[i % Palette.Length]);

    public static Vector3 ParticlePosition(int i, Random random) =>
        new(random.NextSingle() * 6 - 3, random.NextSingle() * 10 - 5, random.NextSingle() * 2);

    private static readonly string[] Palette = ["#FF8C1A", "#FF4F8B", "#4DB8FF", "#7ED957", "#FFD93D"];

    /// <summary>
    /// Prints wall time and the process's processor time per frame. Software GL rasterises on the processor, so the
    /// second figure counts all the work and is the steadier one on a busy machine.
    /// </summary>
    public static void Report(string variant, FrameClock clock) =>
        Console.WriteLine($"{variant}: {clock.Wall.TotalMilliseconds / TimedFrames:F3} ms/frame wall, " +
            $"{clock.Processor.TotalMilliseconds / TimedFrames:F3} ms/frame processor, over {TimedFrames} frames");
}
