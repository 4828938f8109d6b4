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

    public static void Report(string variant, double totalSeconds) =>
        Console.WriteLine($"{variant}: {totalSeconds * 1000 / TimedFrames:F3} ms/frame over {TimedFrames} frames");
}
