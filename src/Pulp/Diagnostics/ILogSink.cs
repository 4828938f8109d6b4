namespace Pulp.Diagnostics;

/// <summary>Receives every log message that passed the filter.</summary>
public interface ILogSink
{
    void Write(LogType type, string message);
}
