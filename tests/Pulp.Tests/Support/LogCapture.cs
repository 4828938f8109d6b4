using Pulp.Diagnostics;

namespace Pulp.Tests.Support;

/// <summary>Routes the log to a capturing sink only, and restores the start-up log on dispose.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        Log.Reset();
        Log.RemoveAllSinks();
        Log.AddSink(Sink);
    }

    public CapturingLogSink Sink { get; } = new();

    public IEnumerable<string> Of(LogType type) => Sink.Entries.Where(e => e.Type == type).Select(e => e.Message);

    public void Dispose() => Log.Reset();
}
