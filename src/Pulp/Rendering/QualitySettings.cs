namespace Pulp.Rendering;

/// <summary>What one named quality level turns on.</summary>
public sealed record QualityLevel(string Name, int MsaaSamples, int MaxParticlesPerSystem, int SphereDetail);

/// <summary>The named quality levels, lowest first, and the one in force.</summary>
public static class QualitySettings
{
    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Low", MsaaSamples: 0, MaxParticlesPerSystem: 64, SphereDetail: 16),
        new("Medium", MsaaSamples: 4, MaxParticlesPerSystem: 256, SphereDetail: 24),
        new("High", MsaaSamples: 4, MaxParticlesPerSystem: 1000, SphereDetail: 32),
    ];

    public static string[] Names => [.. Levels.Select(l => l.Name)];

    private static int level = Levels.Count - 1;

    /// <summary>Index into <see cref="Levels"/>; out-of-range values are ignored. Anti-aliasing takes effect at the next window start.</summary>
    public static int Level
    {
        get => level;
        set
        {
            if ((uint)value < (uint)Levels.Count) level = value;
        }
    }

    public static QualityLevel Current => Levels[level];
}
