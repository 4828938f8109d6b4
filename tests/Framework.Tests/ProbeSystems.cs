using Pulp;
using YurnWorks.Systems;
using YurnWorks.Systems.Save;

namespace YurnWorks.Tests;

/// <summary>A system of the test's own that records its life-cycle steps and has one saved field.</summary>
public class ProbeSystem : BaseSystem<ProbeSystem>
{
    public static List<string> Steps { get; } = new();

    [SavedAs("Probe.Value")]
    public int value = 5;

    [SavedAs("Probe.Label")]
    public string? label;

    public Action? OnInitialize;

    protected override void SetDefaults() => Record("defaults");
    public override void Initialize()
    {
        Record("initialize");
        OnInitialize?.Invoke();
    }

    public override void DeInitialize() => Record("deinitialize");
    public override void PostLoad() => Record("postload");
    public override void PreSave() => Record("presave");

    private void Record(string step) => Steps.Add($"{GetType().Name}#{SceneObject.Name}:{step}");
}

/// <summary>A later-waking system the probe can ask for before its own creation step runs.</summary>
[ExecutionOrder(10)]
public sealed class LateProbeSystem : BaseSystem<LateProbeSystem>
{
    public int Initializations { get; private set; }

    public override void Initialize() => Initializations++;
}
