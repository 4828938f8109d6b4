namespace Pulp.Desktop.Tests;

/// <summary>A test that opens a real window: reported as skipped, with the reason, where no window can be opened.</summary>
public sealed class WindowedFactAttribute : FactAttribute
{
    public WindowedFactAttribute() => Skip = WindowedRun.Unavailable;
}

/// <summary>A table of cases that each open a real window: skipped, with the reason, where no window can be opened.</summary>
public sealed class WindowedTheoryAttribute : TheoryAttribute
{
    public WindowedTheoryAttribute() => Skip = WindowedRun.Unavailable;
}
