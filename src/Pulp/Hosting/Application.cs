namespace Pulp;

/// <summary>Process-wide facts and settings the host reads.</summary>
public static class Application
{
    /// <summary>Frames per second the host aims for; 0 or less means as fast as the display allows.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Always false: there is no authoring tool around a running game.</summary>
    public static bool IsEditor => false;

    public static int ProcessorCount => Environment.ProcessorCount;
}
