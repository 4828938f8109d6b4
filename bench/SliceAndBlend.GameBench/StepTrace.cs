using Pulp.Physics;

namespace SliceAndBlend.GameBench;

/// <summary>
/// What the library's steps within one frame spent in each of its stages, and how many bodies were swept for
/// continuous detection in them, for telling what makes a slow frame slow.
/// </summary>
internal sealed class StepTrace
{
    private static readonly PhysicsStage[] Stages = Enum.GetValues<PhysicsStage>();

    private readonly PhysicsDiagnostics diagnostics;
    private readonly double[] frame = new double[Stages.Length];
    private int steps;
    private int sweptBodies;

    public StepTrace(PhysicsDiagnostics diagnostics)
    {
        this.diagnostics = diagnostics;
        diagnostics.LibraryStepped += Add;
    }

    public static string Header => "steps | swept bodies | " + string.Join(" | ", Stages.Select(s => s.ToString()));

    /// <summary>Starts a new frame.</summary>
    public void Reset()
    {
        Array.Clear(frame);
        steps = 0;
        sweptBodies = 0;
    }

    public StepTimes Take() => new(steps, sweptBodies, (double[])frame.Clone());

    private void Add()
    {
        for (var i = 0; i < Stages.Length; i++) frame[i] += diagnostics.StageMilliseconds(Stages[i]);
        steps++;
        sweptBodies += diagnostics.CountSweptBodies();
    }
}

/// <summary>The library's stage times (ms) summed over a frame's steps, and the bodies swept in them.</summary>
internal sealed record StepTimes(int Steps, int SweptBodies, double[] Stages)
{
    public override string ToString() => $"{Steps} | {SweptBodies} | " + string.Join(" | ", Stages.Select(s => s.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)));
}
