using Pulp.Diagnostics;

namespace YurnWorks.Tests;

/// <summary>Collects what the engine log lets through while it lives, as "Kind: text".</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    public LogCapture() => Log.AddSink(this);

    public List<string> Lines { get; } = new();

    public void Write(LogType type, string message) => Lines.Add($"{(type == LogType.Log ? "Message" : type.ToString())}: {message}");

    public void Dispose() => Log.RemoveSink(this);
}
