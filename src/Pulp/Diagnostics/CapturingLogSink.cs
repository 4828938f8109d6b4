namespace Pulp.Diagnostics;

/// <summary>Keeps every message it receives, in order, so tests can inspect what was logged.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<(LogType Type, string Message)> entries = [];

    public IReadOnlyList<(LogType Type, string Message)> Entries => entries;

    public void Write(LogType type, string message) => entries.Add((type, message));

    public void Clear() => entries.Clear();
}
