namespace Pulp.Desktop.Tests;

/// <summary>A test that opens a real window: reported as skipped, with the reason, where no window can be opened.</summary>
public sealed class WindowedFactAttribute : FactAttribute
{
    public WindowedFactAttribute()
    {
        if (WindowedRun.Unavailable is { } reason) Skip = reason;
    }
}
