namespace YurnWorks.Tests;

/// <summary>Collects what the framework logs while it lives, as "Kind: text".</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<FrameworkLog.Kind, string> previous = FrameworkLog.Sink;

    public LogCapture() => FrameworkLog.Sink = (kind, text) => Lines.Add($"{kind}: {text}");

    public List<string> Lines { get; } = new();

    public void Dispose() => FrameworkLog.Sink = previous;
}
