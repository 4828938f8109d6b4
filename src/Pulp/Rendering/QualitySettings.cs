using Pulp.Application;

namespace Pulp.Rendering;

/// <summary>
/// What one named quality level turns on. A software GL renderer rasterises every sample on the CPU, so anti-aliasing
/// there has its own, lower, setting.
/// </summary>
public sealed record QualityLevel(string Name, int MsaaSamples, int MaxParticlesPerSystem, int SphereDetail, int SoftwareMsaaSamples = 0)
{
    public int MsaaSamplesFor(bool softwareRenderer) => softwareRenderer ? SoftwareMsaaSamples : MsaaSamples;
}

/// <summary>What each of the application's named quality levels turns on; the level in force is <see cref="AppInfo.QualityLevel"/>.</summary>
public static class QualitySettings
{
    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Low", MsaaSamples: 0, MaxParticlesPerSystem: 64, SphereDetail: 16),
        new("Medium", MsaaSamples: 4, MaxParticlesPerSystem: 256, SphereDetail: 24),
        new("High", MsaaSamples: 4, MaxParticlesPerSystem: 1000, SphereDetail: 32),
    ];

    /// <summary>The options of the level in force (by name, so the list order cannot drift). Anti-aliasing applies when a window opens.</summary>
    public static QualityLevel Current
    {
        get
        {
            // Read by every particle burst: a plain walk, no query.
            var name = AppInfo.QualityLevelNames[AppInfo.QualityLevel];
            for (var i = 0; i < Levels.Count; i++)
                if (Levels[i].Name == name) return Levels[i];
            return Levels[^1];
        }
    }
}
