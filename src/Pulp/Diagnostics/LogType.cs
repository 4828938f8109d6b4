namespace Pulp.Diagnostics;

/// <summary>Kinds of log message. The numeric order is what <see cref="Log.FilterLogType"/> compares.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
