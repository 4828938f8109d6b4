namespace Pulp.Diagnostics;

/// <summary>The engine's log: filtered by message type, delivered to pluggable sinks (the console by default).</summary>
public static class Log
{
    // Replaced wholesale on change, so a sink may add or remove sinks while a message is being delivered.
    private static ILogSink[] sinks = [new ConsoleLogSink()];

    /// <summary>
    /// <see cref="LogType.Exception"/> lets every message through; any other value lets through the types whose
    /// value is at most its own. Takes effect for the next message.
    /// </summary>
    public static LogType FilterLogType { get; set; } = LogType.Exception;

    public static void Message(string message) => Write(LogType.Log, message);

    public static void Warning(string message) => Write(LogType.Warning, message);

    public static void Error(string message) => Write(LogType.Error, message);

    /// <summary>Logs <paramref name="message"/> as an assertion failure when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, string message)
    {
        if (!condition)
        {
            Write(LogType.Assert, message);
        }
    }

    public static void Exception(Exception exception) => Write(LogType.Exception, exception.ToString());

    public static bool Passes(LogType type) => FilterLogType == LogType.Exception || type <= FilterLogType;

    public static void AddSink(ILogSink sink) => sinks = [.. sinks, sink];

    public static void RemoveSink(ILogSink sink) => sinks = [.. sinks.Where(s => s != sink)];

    public static void RemoveAllSinks() => sinks = [];

    /// <summary>Back to the start-up state: no filtering and only the console sink.</summary>
    public static void Reset()
    {
        FilterLogType = LogType.Exception;
        sinks = [new ConsoleLogSink()];
    }

    private static void Write(LogType type, string message)
    {
        if (!Passes(type))
        {
            return;
        }

        foreach (var sink in sinks)
        {
            sink.Write(type, message);
        }
    }
}
